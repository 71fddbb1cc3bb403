using System.Text.Json;
using System.Text.Json.Serialization;

namespace TazuGames.Bundles.Internal;

/// <summary>
/// The settings file's reader, written at build time: the boot reads the file without looking its fields up by
/// reflection and compiling setters for them. A misspelt field would silently fall back to its default, so
/// unknown fields make the file invalid.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(SDKBundleSettings))]
internal sealed partial class SDKBundleSettingsJson : JsonSerializerContext;
