/*
 * Lists the crash reports of a data folder on standard output, one line each. `Run` resolves the
 * folder, takes the reports in the order `CrashReports.List` gives them and has `Summary` condense
 * the head of each file. A report that fails with an I/O error still gets its line, so the listing
 * goes on to the next.
 */
using System.CommandLine;
using System.Globalization;
using Pairloom.Services.Cloud;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom crashes`: the crash reports in the data folder, newest first, with what each one caught.</summary>
public static class CrashesCommand
{
    public static Command Build()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The player's data folder (default: the XDG data folder 'Pairloom')." };
        var command = new Command("crashes", "The crash reports, newest first.") { dataDir };
        command.SetAction(parse => Run(parse.GetValue(dataDir), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? dataDir, TextWriter output, TextWriter errors)
    {
        if (ServicesDatabaseReader.ResolveFolder(dataDir, errors) is not string folder) return ExitCodes.USAGE;
        var reports = CrashReports.List(folder);
        if (reports.Count == 0)
        {
            output.WriteLine("No crash reports.");
            return ExitCodes.OK;
        }
        foreach (var report in reports)
            output.WriteLine($"{report.FullName}  {Summary(report)}");
        return ExitCodes.OK;
    }

    // The header lines say when, whether it was fatal and what was thrown.
    private static string Summary(FileInfo report)
    {
        try
        {
            // `ReadLines` is lazy, so at most 12 lines are read however long the report is; a
            // field further down is not found.
            var lines = File.ReadLines(report.FullName).Take(12).ToList();
            // Skips the name, the colon and the space: for `fatal: yes` the slice starts at 7 and
            // gives `yes`. A field that is missing gives `?`, which the `fatal` test below counts
            // as caught.
            string Field(string name) => lines.FirstOrDefault(l => l.StartsWith(name + ": ", StringComparison.Ordinal))?[(name.Length + 2)..] ?? "?";
            int at = lines.IndexOf("exception:");
            string exception = at >= 0 && at + 1 < lines.Count ? lines[at + 1] : "?";
            string fatal = Field("fatal").StartsWith("yes", StringComparison.Ordinal) ? "fatal" : "caught";
            return string.Create(CultureInfo.InvariantCulture, $"{Field("time")}  {fatal}  {Field("where")}  {exception}");
        }
        catch (IOException e)
        {
            return $"(unreadable: {e.Message})";
        }
    }
}
