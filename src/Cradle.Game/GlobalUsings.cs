// What nearly every file of the game reads: the engine, vector maths, the tuning tables and the interface kit.
global using System.Collections;
global using System.Globalization;
global using System.Numerics;
global using _CLIENT.Scripts.Config;
global using Cradle.Engine;
global using Cradle.Game.Scenes.UI;
// The stars arithmetic keeps its designers' namespace; every part of the game that gates on stars levels reads it.
global using _Client.Scripts.Systems;
