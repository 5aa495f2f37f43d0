namespace Cradle.Engine;

/// <summary>The little picture each particle is drawn as.</summary>
public enum ParticleShape { Heart, Sparkle, Star, Coin, Circle, Confetti }
