using data;

namespace Tidewake.Tools.Content;

/// <summary>Every picture set that a fixed event's big event asks for is a picture set of the big-event pack: the scene
/// of kind k comes from its list "img_kk.inf", and a missing list leaves a port's welcome without its scene.</summary>
public static class BigEventPictures
{
    /// <summary>The archive that holds the big-event scenes.</summary>
    public const string ARCHIVE = "ex_event.dat";

    /// <summary>The image list of the scene of a kind.</summary>
    public static string ListOf(int kind) => "img_" + kind.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf";

    /// <summary>"event id: ..." for every big-event line whose scene has no list among <paramref name="lists"/>.</summary>
    public static IEnumerable<string> Missing(IEnumerable<FixEvent> events, IReadOnlySet<string> lists)
    {
        foreach (FixEvent e in events)
        {
            foreach (int[] line in e?.moveScript_ ?? [])
            {
                if (line.Length < 2 || line[0] != FixEvent.EVENT_TYPE_BIG_EVENT || lists.Contains(ListOf(line[1]))) continue;
                yield return $"event {e!.id_} shows the big-event scene {line[1]}, but {ARCHIVE} has no {ListOf(line[1])}";
            }
        }
    }

    public static void Run(IEnumerable<FixEvent> events, string eventFile, IEnumerable<PackCheck.Loaded> packs, ContentProblems problems)
    {
        var lists = packs.Where(p => p.Archive == ARCHIVE).Select(p => p.ImageList).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (string missing in Missing(events, lists)) problems.Add(eventFile + ": " + missing);
    }
}
