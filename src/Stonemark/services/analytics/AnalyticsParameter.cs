using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Stonemark;

/// <summary>One key and value of an analytics event.</summary>
public abstract class AnalyticsParameter(string name)
{
    public string Name { get; } = name;

    public abstract EventParameter AnalyticsParameterToParameter();

    /// <summary>The form in which the log echoes it.</summary>
    public abstract string AnalyticsParameterToString();

    public abstract JsonNode AnalyticsParameterToJsonNode();

    /// <summary>Writes the echo's form where a whole event's echo is being built.</summary>
    internal abstract void AppendText(ref DefaultInterpolatedStringHandler text);
}

/// <summary>The body that the four kinds of parameter share.</summary>
public abstract class AnalyticsParameterType<T>(string name, T value) : AnalyticsParameter(name)
{
    public T Value { get; } = value;

    public override string AnalyticsParameterToString()
    {
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture);
        AppendText(ref text);
        return text.ToStringAndClear();
    }

    public override JsonNode AnalyticsParameterToJsonNode() => new JsonObject { [Name] = JsonValue.Create(Value) };

    internal override void AppendText(ref DefaultInterpolatedStringHandler text)
    {
        text.AppendLiteral("\"");
        text.AppendFormatted(Name);
        text.AppendLiteral("\":\"");
        text.AppendFormatted(Value);
        text.AppendLiteral("\"");
    }
}

/// <summary>A text parameter. Enumerations travel as their member names.</summary>
public sealed class AnalyticsParameterString(string name, string? value) : AnalyticsParameterType<string?>(name, value)
{
    public override EventParameter AnalyticsParameterToParameter() => new(Name, Value);
}

/// <summary>A 32-bit integer parameter, widened on the wire.</summary>
public sealed class AnalyticsParameterInt(string name, int value) : AnalyticsParameterType<int>(name, value)
{
    public override EventParameter AnalyticsParameterToParameter() => new(Name, Value);
}

/// <summary>A 64-bit integer parameter.</summary>
public sealed class AnalyticsParameterLong(string name, long value) : AnalyticsParameterType<long>(name, value)
{
    public override EventParameter AnalyticsParameterToParameter() => new(Name, Value);
}

/// <summary>A floating-point parameter.</summary>
public sealed class AnalyticsParameterDouble(string name, double value) : AnalyticsParameterType<double>(name, value)
{
    public override EventParameter AnalyticsParameterToParameter() => new(Name, Value);
}
