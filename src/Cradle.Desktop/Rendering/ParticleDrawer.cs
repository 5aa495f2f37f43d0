using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Turns particle emitters into sprites. The scene renderer offers it every live component while it walks the
/// world; it adds the component's particles and says whether the component was an emitter.
/// </summary>
public static class ParticleDrawer
{
    public static bool TryCollect(Component component, DrawBuffer<Billboard> into)
    {
        if (component is ParticleEmitter emitter)
        {
            var live = emitter.Particles;
            var shape = (SpriteShape)(int)emitter.shape; // the two enums share their order
            for (int i = 0; i < live.Length; i++)
            {
                ref var s = ref into.Add();
                s.position = emitter.ToWorld(live[i].position);
                s.size = live[i].size;
                s.color = live[i].color;
                s.rotation = live[i].rotation;
                s.shape = shape;
            }
            return true;
        }
        if (component is not ISpriteSource source) return false;
        source.CollectSprites(into);
        return true;
    }
}
