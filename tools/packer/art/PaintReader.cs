/*
 * Registers a painting callback in a PictureLibrary for each line of a paint source. The line's
 * shape and its painter's name are checked while reading, but the settings are interpreted only
 * when the library runs the callback.
 */
using Tidewake.Packer.Art.Painters;

namespace Tidewake.Packer.Art;

/// <summary>Reads a ".paint" source: one line "paint &lt;name&gt; &lt;painter&gt; key=value ..." per painted picture.</summary>
public static class PaintReader
{
    /// <summary>Defines every painted picture of <paramref name="text"/> in <paramref name="into"/>.</summary>
    public static void Read(string text, string file, PictureLibrary into)
    {
        string[] lines = SourceText.Lines(text);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = SourceText.Uncomment(lines[i]);
            if (line.Length == 0) continue;
            int lineNo = i + 1;
            string[] w = SourceText.Words(line);
            if (w[0] != "paint" || w.Length < 3)
                throw new PackException(file, lineNo, "expected \"paint <name> <painter> key=value ...\"");
            IPainter painter = PainterRegistry.Get(w[2])
                ?? throw new PackException(file, lineNo, $"no painter \"{w[2]}\" (painters: {string.Join(", ", PainterRegistry.Names)})");
            string name = w[1];
            string[] settings = w[3..];
            // The callback captures this line's own file, number and settings, so faults in them
            // can still be reported against the source. CheckAllUsed must follow Paint, since the
            // painter has to read its settings first.
            into.Define(name, file, lineNo, lib =>
            {
                var args = new PaintArgs(lib.Palette, file, lineNo, settings) { Library = lib };
                Picture picture = painter.Paint(name, args);
                args.CheckAllUsed();
                return picture;
            });
        }
    }
}
