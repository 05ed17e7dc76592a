using System.Text.Json.Serialization;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The settings file's reader and writer made at build time: the reflection-based serializer spent some 50 ms
/// setting itself up before the window could open.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ServiceSettingsRecord))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
