using System.Reflection;
using System.Text;

namespace Tidewake.Packer;

/// <summary>Runs every stage over a content folder into a "Data/" folder and says what failed.</summary>
public static class Packer
{
    /// <summary>The source map's file name, beside the "Data/" folder: one line per packed thing, TAB-separated: the packed
    /// thing, its source file (relative to the content folder) and its 1-based line.</summary>
    public const string SOURCE_MAP = "Data.sources.tsv";

    /// <summary>The list of the files of the last pack, beside the "Data/" folder, so that files no longer packed go away.</summary>
    public const string MANIFEST = "Data.files";

    /// <summary>Every non-abstract stage of this assembly with a public parameterless constructor, by ascending order.</summary>
    public static IReadOnlyList<IPackStage> FindStages() =>
        typeof(Packer).Assembly.GetTypes()
            .Where(type => typeof(IPackStage).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .Where(type => type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null)
            .Select(type => (IPackStage)Activator.CreateInstance(type)!)
            .OrderBy(stage => stage.Order).ThenBy(stage => stage.Name, StringComparer.Ordinal)
            .ToList();

    /// <summary>Packs everything; the context holds the errors, empty when the pack succeeded.</summary>
    public static PackContext Run(string contentRoot, string outputRoot) => Run(contentRoot, outputRoot, FindStages());

    /// <summary>Packs with the given stages. A stage that throws is reported and the next one still runs, so that one
    /// mistake does not hide the others.</summary>
    public static PackContext Run(string contentRoot, string outputRoot, IEnumerable<IPackStage> stages)
    {
        var context = new PackContext { ContentRoot = Path.GetFullPath(contentRoot), OutputRoot = Path.GetFullPath(outputRoot) };
        Directory.CreateDirectory(context.OutputRoot);
        foreach (var stage in stages) RunStage(stage, context);
        WriteBeside(context);
        return context;
    }

    static void RunStage(IPackStage stage, PackContext context)
    {
        try
        {
            stage.Run(context);
        }
        catch (PackException error)
        {
            context.Report(error);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            context.Report(new PackException($"({stage.Name} stage)", 0, error.GetType().Name + ": " + error.Message));
        }
    }

    /// <summary>Writes the source map, removes the files that the last pack wrote and this one did not, and keeps the new
    /// list of files.</summary>
    static void WriteBeside(PackContext context)
    {
        string beside = Path.GetDirectoryName(context.OutputRoot)!;
        var map = new StringBuilder();
        foreach (var (packed, source) in context.SourceMap) map.Append(packed).Append('\t').Append(source.File).Append('\t').Append(source.Line).Append('\n');
        WriteIfChanged(Path.Combine(beside, SOURCE_MAP), map.ToString());

        string manifest = Path.Combine(beside, MANIFEST);
        if (File.Exists(manifest))
        {
            foreach (string old in File.ReadAllLines(manifest))
            {
                if (old.Length == 0 || context.WrittenFiles.Contains(old) || old.Contains("..", StringComparison.Ordinal)) continue;
                string full = Path.Combine(context.OutputRoot, old);
                if (File.Exists(full)) File.Delete(full);
            }
        }
        WriteIfChanged(manifest, string.Concat(context.WrittenFiles.Select(file => file + "\n")));
    }

    static void WriteIfChanged(string path, string text)
    {
        if (File.Exists(path) && File.ReadAllText(path) == text) return;
        File.WriteAllText(path, text);
    }
}
