using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Draws a monster from an enemy animation frame with its sheet for code 0, and its shadow 40 right of the body's left edge.</summary>
public sealed class EnemyDrawer(IReadOnlyDictionary<string, PixPicture> sheets, IReadOnlyDictionary<string, int> sizes)
{
    public void Draw(SceneCanvas canvas, RigAnimation animation, int frame, string key, int x, int y)
    {
        var layers = animation.Frames[frame % animation.Frames.Count];
        foreach (var layer in layers)
        {
            if (layer.Texture != MonsterRig.CODE_BODY) continue;
            var (w, h) = MonsterRig.Shadows[sizes.GetValueOrDefault(key)];
            canvas.Shadow(x + layer.X + 40, y - 1, w / 2, h / 2);
            canvas.Draw(sheets[key], layer.U, layer.V, layer.W, layer.H, x + layer.X, y + 1 + layer.Y, layer.FlipX);
        }
    }
}
