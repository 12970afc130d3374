using System.Globalization;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>A query's variable, named by its scene object.</summary>
public abstract class GraphQLQueryBaseVar : Component
{
    public abstract JsonValue AsJsonValue();

    public string AsString() => AsJsonValue().Text();

    public float AsFloat() => float.TryParse(AsString(), CultureInfo.InvariantCulture, out var number) ? number : float.NaN;
}

/// <summary>A variable that is a number.</summary>
public sealed class GraphQLQueryFloatVar : GraphQLQueryBaseVar
{
    public float Value;

    public void SetValue(float value) => Value = value;

    public override JsonValue AsJsonValue() => JsonValue.Create(Value);
}

/// <summary>A variable that is a text.</summary>
public sealed class GraphQLQueryTextVar : GraphQLQueryBaseVar
{
    public string Value = "";

    public void SetValue(string value) => Value = value;

    public override JsonValue AsJsonValue() => JsonValue.Create(Value);
}
