using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Desktop;

// Read by generated code rather than by reflection, which costs the launch a tenth of a second. The settings'
// properties have setters, not init: the generated reader gives an init property that the file leaves out its
// type's default instead of the one the record declares.
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(ShippedSettings))]
internal sealed partial class ShippedSettingsJson : JsonSerializerContext;
