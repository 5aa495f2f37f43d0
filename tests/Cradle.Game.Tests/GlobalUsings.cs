global using _Client.Scripts.Systems;
global using Cradle.Game.Tests.Support;
global using System.Collections.Immutable;
