using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The JSON rules of saved values and data records: public fields are included, enums are numbers (also as
/// dictionary keys), dates are UTC round-trip strings, and NaN and infinities survive as named literals.
/// </summary>
public static class SaveJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new UtcDateTimeConverter(), new EnumNumberConverterFactory() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
