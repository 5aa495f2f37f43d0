namespace Cradle.Engine;

/// <summary>The procedural icons the renderer knows how to draw; <see cref="None"/> draws the image as a plain shape.</summary>
public enum IconShape { None, Coin, Crystal, Heart, Star, Play, Lock, Hand, Arrow, Check, Close, Speed, Money, Gift, Circle, Next, Back, Home, Pointer, Gear }
