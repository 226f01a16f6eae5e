using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zarnik.Engine;

/// <summary>
/// Attribution without a vendor: each report is kept in memory, appended to "ad-revenue.log" in the data folder as one
/// JSON object a line (memory only when the run has no data folder) and traced on the ads topic.
/// </summary>
public sealed class LocalAdRevenueService : IAdRevenueService
{
    public const string LogFileName = "ad-revenue.log";

    private readonly World world;
    private readonly List<AdRevenueReport> reports = new();
    private string? logPath;

    public LocalAdRevenueService(World world)
    {
        this.world = world;
        logPath = world.Options.DataFolder is null ? null : Path.Combine(world.Options.DataFolder, LogFileName);
    }

    public IReadOnlyList<AdRevenueReport> Reports => reports;

    public string? LogPath => logPath;

    public void LogAdRevenue(AdRevenueReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        reports.Add(report);
        var line = ToLine(report);
        world.Trace.Write(TraceTopics.Ads, "revenue " + line);
        if (logPath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            File.AppendAllText(logPath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Ad revenue: {LogFileName} could not be written ({e.Message}); reports stay in memory.");
            logPath = null;
        }
    }

    /// <summary>The report as one line of JSON: network, mediation, amount, currency, then the parameters in order.</summary>
    public static string ToLine(AdRevenueReport report)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("monetizationNetwork", report.MonetizationNetwork);
            json.WriteString("mediationNetwork", report.MediationNetwork);
            json.WriteNumber("amount", Math.Round(report.Amount, 9));
            json.WriteString("currency", report.Currency);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in report.Parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads a line written by <see cref="ToLine"/>; none when it is not one.</summary>
    public static AdRevenueReport? FromLine(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var parameters = new Dictionary<string, string>();
            foreach (var p in root.GetProperty("parameters").EnumerateObject()) parameters[p.Name] = p.Value.GetString() ?? "";
            return new AdRevenueReport(root.GetProperty("monetizationNetwork").GetString() ?? "", root.GetProperty("mediationNetwork").GetString() ?? "",
                root.GetProperty("amount").GetDouble(), root.GetProperty("currency").GetString() ?? "", parameters);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
