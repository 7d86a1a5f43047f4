/*
 * Turns a JSON number or an array of one to three numbers into a Sweep, for the options in
 * SynthesisJson.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keldmark.Engine.Audio;

sealed class SweepConverter : JsonConverter<Sweep>
{
    public override Sweep Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        float[]? numbers = reader.TokenType == JsonTokenType.Number
            ? [reader.GetSingle()]
            : JsonSerializer.Deserialize<float[]>(ref reader, options);

        // Length picks the form, so [440] means the same as 440. An empty or longer array, or any
        // number not above 0, is refused; this keeps the ratio in Sweep.At valid, and a glide of 0
        // must be left out instead.
        return numbers switch
        {
            [> 0 and var hertz] => new Sweep(hertz, hertz),
            [> 0 and var from, > 0 and var to] => new Sweep(from, to),
            [> 0 and var from, > 0 and var to, > 0 and var glide] => new Sweep(from, to, glide),

            // Left without a message, the serializer supplies one that names the field.
            _ => throw new JsonException(),
        };
    }

    public override void Write(Utf8JsonWriter writer, Sweep value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Sounds are only ever read.");
}
