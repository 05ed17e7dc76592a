using System.Security.Cryptography;
using System.Text.Json;
using Tarnwick.Game.Platform;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The identifiers of the game's outside services, in a small JSON file beside the save file: the three ad units
/// (32 lowercase hexadecimal digits each) and the measurement keys. The game holds none of its own: a first run
/// writes a file of fresh random ones (the local ad network and sinks accept any well-formed identifier), and says so.
/// A file with a setting missing or malformed stops the start with one line naming the setting.
/// </summary>
internal static class ServiceSettingsFile
{
    public const string FileName = "services.json";

    private const long MaxBytes = 4096;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The settings of the file in <paramref name="folder"/>, written first when there is none.</summary>
    /// <exception cref="StartUpCheckException">the file cannot be read or a setting is missing or malformed</exception>
    public static ServiceSettings Load(string folder, TextWriter log)
    {
        string path = PathIn(folder);
        if (!File.Exists(path))
        {
            var fresh = Fresh();
            Write(path, fresh);
            log.WriteLine($"No service settings in {path} yet: wrote fresh identifiers for the local ad network and event sinks.");
            return fresh;
        }
        ServiceSettingsRecord? record;
        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new StartUpCheckException($"The service settings in {path} are over {MaxBytes} bytes; that is not a settings file.");
            record = JsonSerializer.Deserialize(File.ReadAllText(path), ServiceSettingsJson.Default.ServiceSettingsRecord);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            throw new StartUpCheckException($"The service settings in {path} cannot be read: {e.Message}");
        }
        if (record == null) throw new StartUpCheckException($"The service settings in {path} hold no settings.");
        return new ServiceSettings(
            Check(path, "bannerAdUnit", record.BannerAdUnit, ServiceSettingsRules.IsAdUnit, ServiceSettingsRules.AdUnitRule),
            Check(path, "interstitialAdUnit", record.InterstitialAdUnit, ServiceSettingsRules.IsAdUnit, ServiceSettingsRules.AdUnitRule),
            Check(path, "rewardedAdUnit", record.RewardedAdUnit, ServiceSettingsRules.IsAdUnit, ServiceSettingsRules.AdUnitRule),
            Check(path, "analyticsAndroidKey", record.AnalyticsAndroidKey, ServiceSettingsRules.IsAnalyticsKey, ServiceSettingsRules.AnalyticsKeyRule),
            Check(path, "analyticsIosKey", record.AnalyticsIosKey, ServiceSettingsRules.IsAnalyticsKey, ServiceSettingsRules.AnalyticsKeyRule),
            Check(path, "attributionDevKey", record.AttributionDevKey, ServiceSettingsRules.IsDevKey, ServiceSettingsRules.DevKeyRule));
    }

    private static string Check(string path, string name, string? value, Func<string, bool> valid, string rule)
    {
        if (value == null) throw new StartUpCheckException($"The service setting \"{name}\" in {path} is missing; it must be {rule}.");
        if (!valid(value)) throw new StartUpCheckException($"The service setting \"{name}\" in {path} must be {rule}, not \"{value}\".");
        return value;
    }

    private static ServiceSettings Fresh() => new(
        RandomText(ServiceSettingsRules.AdUnitAlphabet, 32),
        RandomText(ServiceSettingsRules.AdUnitAlphabet, 32),
        RandomText(ServiceSettingsRules.AdUnitAlphabet, 32),
        RandomText(ServiceSettingsRules.AnalyticsKeyAlphabet, 20),
        RandomText(ServiceSettingsRules.AnalyticsKeyAlphabet, 20),
        RandomText(ServiceSettingsRules.DevKeyAlphabet, 22));

    private static string RandomText(string alphabet, int length) => RandomNumberGenerator.GetString(alphabet, length);

    /// <summary>Through a temporary file, so a crash mid-write never leaves half a file; a failure only means the next run writes again.</summary>
    private static void Write(string path, ServiceSettings settings)
    {
        var record = new ServiceSettingsRecord
        {
            BannerAdUnit = settings.BannerAdUnit,
            InterstitialAdUnit = settings.InterstitialAdUnit,
            RewardedAdUnit = settings.RewardedAdUnit,
            AnalyticsAndroidKey = settings.AnalyticsAndroidKey,
            AnalyticsIosKey = settings.AnalyticsIosKey,
            AttributionDevKey = settings.AttributionDevKey,
        };
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(record, ServiceSettingsJson.Default.ServiceSettingsRecord));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder was checked writable moments ago; the run goes on with the fresh identifiers.
        }
    }
}
