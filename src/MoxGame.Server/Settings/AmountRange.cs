/*
 * Holds a range that the converter checks on reading, so Draw can rely on its order.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace MoxGame.Server;

/// <summary>An inclusive range of amounts, written in the settings file as <c>[min, max]</c>.</summary>
[JsonConverter(typeof(PairConverter))]
public readonly record struct AmountRange(int Min, int Max)
{
    /// <summary>
    /// NextInt64 excludes its upper bound, hence the added one: [2, 5] draws 2 to 5. Adding it as a
    /// long keeps int.MaxValue from wrapping.
    /// </summary>
    internal int Draw(Random dice) => (int)dice.NextInt64(Min, Max + 1L);

    private sealed class PairConverter : JsonConverter<AmountRange>
    {
        /// <summary>
        /// Null, [5, 3] and [1, 2, 3] all fail the pattern.
        /// </summary>
        public override AmountRange Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<int[]>(ref reader, options) is [>= 0 and var min, var max] && min <= max
                ? new AmountRange(min, max)
                : throw new JsonException("A range is [min, max] with 0 <= min <= max.");

        public override void Write(Utf8JsonWriter writer, AmountRange range, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { range.Min, range.Max }, options);
    }
}
