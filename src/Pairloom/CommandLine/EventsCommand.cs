/*
 * Prints the analytics events stored in the services database, as an aligned table or as one JSON
 * object per line. `Run` resolves the folder and lets `ServicesDatabaseReader` call `Read` with
 * the connection, which fills a shared row list. Output starts only once the whole read has
 * succeeded, so a failed read leaves standard output empty and gives the failure code. Stored
 * parameters stay raw text until `ToJson` parses them; the table shows them as they are.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pairloom.Services.Records;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom events`: every analytics event the services were sent, oldest first, read from analytics.db.</summary>
public static class EventsCommand
{
    /// <summary>
    /// Doubles as the list of values `--backend` accepts; any other value is rejected while the
    /// command line is parsed, before `Run`.
    /// </summary>
    private static readonly string[] Backends = [EventRecorder.SOCIAL, EventRecorder.CLOUD, EventRecorder.ATTRIBUTION];

    public static Command Build()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The player's data folder (default: the XDG data folder 'Pairloom')." };
        var backend = new Option<string?>("--backend") { Description = "Only the events of one backend: social, cloud or attribution." };
        backend.AcceptOnlyFromAmong(Backends);
        var json = new Option<bool>("--json") { Description = "One JSON object per line: seq, time, backend, name, parameters." };
        var command = new Command("events", "Every recorded analytics event, oldest first.") { dataDir, backend, json };
        command.SetAction(parse => Run(parse.GetValue(dataDir), parse.GetValue(backend), parse.GetValue(json), Console.Out, Console.Error));
        return command;
    }

    /// <summary>
    /// `Parameters` holds the stored JSON text unparsed, so it may be damaged; `WriteParameters`
    /// deals with that.
    /// </summary>
    public sealed record Row(long Seq, string Time, string Backend, string Name, string Parameters);

    public static int Run(string? dataDir, string? backend, bool json, TextWriter output, TextWriter errors)
    {
        if (ServicesDatabaseReader.ResolveFolder(dataDir, errors) is not string folder) return ExitCodes.USAGE;
        var rows = new List<Row>();
        if (!ServicesDatabaseReader.TryRead(folder, connection => Read(connection, backend, rows), errors)) return ExitCodes.FAILURE;
        if (json)
            foreach (var row in rows) output.WriteLine(ToJson(row));
        else
            WriteTable(rows, output);
        return ExitCodes.OK;
    }

    /// <summary>
    /// A null connection leaves `rows` empty, which is no failure: the table then says that nothing
    /// is recorded, and `--json` prints no line at all.
    /// </summary>
    private static void Read(SqliteConnection? connection, string? backend, List<Row> rows)
    {
        if (connection == null) return;
        using var query = connection.CreateCommand();
        // Only fixed text is joined into the SQL; the backend's name travels as a parameter. The
        // filter clause and the parameter depend on the same null test and must change together.
        query.CommandText = "SELECT seq, time, backend, name, parameters FROM events" +
            (backend == null ? "" : " WHERE backend = $backend") + " ORDER BY seq";
        if (backend != null) query.Parameters.AddWithValue("$backend", backend);
        using var reader = query.ExecuteReader();
        while (reader.Read())
            rows.Add(new Row(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
    }

    public static string ToJson(Row row)
    {
        // The writer has to be disposed before the buffer is read, since disposing flushes its
        // last bytes; hence the inner `using` block. The relaxed encoder leaves non-ASCII letters
        // and characters such as `<` readable.
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("seq", row.Seq);
            writer.WriteString("time", row.Time);
            writer.WriteString("backend", row.Backend);
            writer.WriteString("name", row.Name);
            writer.WritePropertyName("parameters");
            WriteParameters(writer, row.Parameters);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The stored text keeps each value's type (3.0 stays a double); a damaged one is shown as text, not dropped.
    private static void WriteParameters(Utf8JsonWriter writer, string stored)
    {
        // Parsing checks the whole text before anything is written, so on a failure the writer
        // still stands right after the property name and can take the substitute object. Valid
        // JSON that is not an object, such as `[1]`, gets the substitute too:
        // `{"unreadable":"[1]"}`.
        try
        {
            using var document = JsonDocument.Parse(stored);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                document.RootElement.WriteTo(writer);
                return;
            }
        }
        catch (JsonException) { }
        writer.WriteStartObject();
        writer.WriteString("unreadable", stored);
        writer.WriteEndObject();
    }

    private static void WriteTable(List<Row> rows, TextWriter output)
    {
        // This return also guards the width calculation below, because `Max` throws on an empty
        // list.
        if (rows.Count == 0)
        {
            output.WriteLine("No events recorded.");
            return;
        }
        string[] header = ["SEQ", "TIME", "BACKEND", "NAME", "PARAMETERS"];
        var cells = rows.Select(r => new[] { r.Seq.ToString(CultureInfo.InvariantCulture), r.Time, r.Backend, r.Name, r.Parameters }).ToList();
        // Each column is as wide as its longest cell or its heading: sequence numbers up to 12
        // still give width 3, from `SEQ`.
        var widths = header.Select((h, i) => Math.Max(h.Length, cells.Max(c => c[i].Length))).ToArray();
        output.WriteLine(Line(header, widths));
        foreach (var c in cells) output.WriteLine(Line(c, widths));
    }

    /// <summary>
    /// Joins the cells with two spaces between columns. With a first width of 3, sequence number 7
    /// becomes two spaces and `7`.
    /// </summary>
    private static string Line(string[] cells, int[] widths)
    {
        var line = new StringBuilder();
        for (int i = 0; i < cells.Length; i++)
        {
            if (i > 0) line.Append("  ");
            // The number right-aligned, the rest left; the last column is not padded.
            if (i == 0) line.Append(cells[i].PadLeft(widths[i]));
            else if (i == cells.Length - 1) line.Append(cells[i]);
            else line.Append(cells[i].PadRight(widths[i]));
        }
        return line.ToString();
    }
}
