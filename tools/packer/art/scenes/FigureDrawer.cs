/*
 * Turns one animation frame into canvas draws: Draw walks the frame's layers in list order, so a
 * later layer covers an earlier one, and SheetOf picks the picture each layer is cut from.
 */
using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Draws a crew member from a body animation frame, choosing each layer's sheet by its part code as the game does.</summary>
public sealed class FigureDrawer(CrewSheets sheets)
{
    public void Draw(SceneCanvas canvas, RigAnimation animation, int frame, string job, string gender, string? weapon, int x, int y,
        string? shield = null)
    {
        // The number wraps round, so callers may pass a running count: with 4 frames, 6 draws
        // frame 2.
        var layers = animation.Frames[frame % animation.Frames.Count];
        foreach (var layer in layers)
        {
            var sheet = SheetOf(layer.Texture, job, gender, weapon, shield);
            if (sheet != null) canvas.Draw(sheet, layer.U, layer.V, layer.W, layer.H, x + layer.X, y + layer.Y, layer.FlipX);
        }
    }

    /// <summary>
    /// A null result skips the layer: no weapon, no shield or an unlisted code. The hammer layer
    /// ignores the weapon argument.
    /// </summary>
    PixPicture? SheetOf(int code, string job, string gender, string? weapon, string? shield) => code switch
    {
        CrewRig.CODE_BODY => sheets.Bodies[job],
        CrewRig.CODE_ARM => sheets.Arms[job],
        CrewRig.CODE_HEAD => sheets.Heads[$"{job}.{gender}"],
        CrewRig.CODE_WEAPON => weapon == null ? null : sheets.Weapons[weapon],
        CrewRig.CODE_HAMMER => sheets.Weapons.GetValueOrDefault("hammer"),
        CrewRig.CODE_SHIELD => shield == null ? null : sheets.Shields[shield],
        _ => null,
    };
}
