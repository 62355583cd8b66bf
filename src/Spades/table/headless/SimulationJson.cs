using System.Text.Json.Serialization;

namespace Spades.Table;

/// <summary>The runner's figures: one object whose values are numbers, arrays of numbers and nested objects.</summary>
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, long>))]
[JsonSerializable(typeof(Dictionary<string, long[]>))]
[JsonSerializable(typeof(double[]))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(double))]
internal sealed partial class SimulationJson : JsonSerializerContext;
