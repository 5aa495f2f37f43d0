using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Turns particle emitters into sprites. The scene renderer offers it every live component while it walks the
/// world; it adds the component's particles and says whether the component was an emitter.
/// </summary>
public static class ParticleDrawer
{
    // TODO(merge): wire the engine's ParticleEmitter once it lands, along these lines:
    //   if (component is not ParticleEmitter emitter) return false;
    //   var live = emitter.particles;                       // its live particle structs
    //   for (int i = 0; i < live.Count; i++)
    //   {
    //       ref var s = ref into.Add();
    //       s.position = live[i].position; s.size = live[i].size; s.color = live[i].color;
    //       s.rotation = live[i].rotation;                    // degrees; convert if the emitter keeps radians
    //       s.shape = (SpriteShape)(int)live[i].shape;        // the enums share their order
    //   }
    //   return true;
    public static bool TryCollect(Component component, DrawBuffer<Sprite> into)
    {
        if (component is not ISpriteSource source) return false;
        source.CollectSprites(into);
        return true;
    }
}
