/*
 * Turns the results of a run into one HTML table, built in memory and written in a single call at
 * the end. Pictures are linked by bare file name, so the page must stay in their folder.
 */
using System.Net;
using System.Text;

namespace Tidewake.Tools.Screens;

/// <summary>The index page of a screen run: every screen with its state, its reasons and its pictures.</summary>
internal static class ScreenIndex
{
    public const string FileName = "index.html";

    public static void Write(string folder, IReadOnlyList<ScreenResult> results)
    {
        var html = new StringBuilder();
        html.AppendLine("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Screens</title><style>");
        html.AppendLine("body{font-family:sans-serif}td{vertical-align:top;padding:4px}img{height:240px;border:1px solid #888}");
        html.AppendLine(".Failed{background:#fdd}.NotBuiltYet{color:#888}pre{white-space:pre-wrap;max-width:60em;font-size:80%}");
        html.AppendLine("</style></head><body><table>");
        // A stage failure carries index -1, so it sorts ahead of entry 0.
        foreach (ScreenResult r in results.OrderBy(r => r.Index))
        {
            // The enum member's name becomes the row's CSS class: renaming Failed or NotBuiltYet
            // must be matched in the style rules above.
            html.Append($"<tr class=\"{r.Status}\"><td>{Encode(r.Name)}</td><td>{Label(r.Status)}</td><td>");
            foreach (string picture in r.Pictures) html.Append($"<a href=\"{Encode(picture)}\"><img src=\"{Encode(picture)}\" alt=\"{Encode(picture)}\"></a> ");
            if (r.Reasons.Count > 0) html.Append("<pre>").Append(Encode(string.Join("\n", r.Reasons))).Append("</pre>");
            html.AppendLine("</td></tr>");
        }
        html.AppendLine("</table></body></html>");
        // Replaces an index already there; the folder must exist, or this throws.
        File.WriteAllText(Path.Combine(folder, FileName), html.ToString());
    }

    static string Label(ScreenStatus status) => status switch
    {
        ScreenStatus.Drawn => "drawn",
        ScreenStatus.NotBuiltYet => "not built yet",
        _ => "failed",
    };

    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
