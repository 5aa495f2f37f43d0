using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Resort;

namespace Cradle.Game.Resort;

/// <summary>The resort's sounds: one component that hears the character, the pools, the zones and the buttons.</summary>
public static class ResortSoundsBuilder
{
    public static ResortSounds Build(ResortSceneParts parts)
    {
        var sounds = new GameObject(nameof(ResortSounds)).AddComponent<ResortSounds>();
        sounds._player = parts.player;
        sounds._pools = parts.points.OfType<PointPool>().ToList();
        sounds._zones = new List<MetaZoneToOpen>(parts.items);
        return sounds;
    }
}
