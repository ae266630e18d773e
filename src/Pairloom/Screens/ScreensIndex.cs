/*
 * Builds a single HTML page, as a string, from the tour's list of shots and picture files, keeping
 * the order it is given. The caller has to write it out, into the same folder as the pictures,
 * since the links carry only file names.
 */
using System.Net;
using System.Text;

namespace Pairloom.App.Screens;

/// <summary>The page that shows every picture of a tour with its name and what it shows.</summary>
public static class ScreensIndex
{
    public static string Html(IEnumerable<(ScreenShot Shot, string? File)> shots)
    {
        var page = new StringBuilder();
        page.AppendLine("<!DOCTYPE html>");
        page.AppendLine("<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Pairloom: every screen</title>");
        page.AppendLine("<style>body{font-family:sans-serif;background:#2e2250;color:#fff;margin:24px}"
            + "main{display:flex;flex-wrap:wrap;gap:24px}figure{margin:0;width:270px}"
            + "img{width:270px;border:4px solid #3a2a5c;border-radius:12px;background:#000}"
            + "figcaption{margin-top:6px;font-size:14px}b{display:block;font-size:16px}</style></head><body>");
        page.AppendLine("<h1>Pairloom: every screen</h1><main>");
        foreach (var (shot, file) in shots)
        {
            // Encoded because the name goes into both the caption and the quoted alt attribute,
            // where a raw quote or angle bracket would break the markup.
            string name = WebUtility.HtmlEncode(shot.Name);
            string caption = WebUtility.HtmlEncode(shot.Caption);
            // A null file means the capture was not confirmed; the figure stays, with a note in
            // place of the image.
            string picture = file == null
                ? "<p>(no picture was taken)</p>"
                : $"<a href=\"{WebUtility.HtmlEncode(Path.GetFileName(file))}\"><img src=\"{WebUtility.HtmlEncode(Path.GetFileName(file))}\" alt=\"{name}\"></a>";
            page.AppendLine($"<figure>{picture}<figcaption><b>{name}</b>{caption}</figcaption></figure>");
        }
        page.AppendLine("</main></body></html>");
        return page.ToString();
    }
}
