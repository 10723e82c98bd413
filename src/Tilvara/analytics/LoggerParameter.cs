using System.Globalization;

namespace Palvex.Analytics;

/// <summary>One parameter of one analytics event: a literal name, or a configurable key the manager resolves, and a typed value.</summary>
public class LoggerParameter
{
    /// <summary>The type of a parameter's value.</summary>
    public enum ParamValueType
    {
        STRING = 0,
        LONG = 1,
        DOUBLE = 2,
    }

    private AnalyticsParam _AnalyticsParam;
    private string _ParameterName;
    private ParamValueType _ValueType;
    private string _ValueString = "";
    private long _ValueLong;
    private double _ValueDouble;

    public LoggerParameter(string name, string value)
    {
        _ParameterName = name ?? "";
        _ValueType = ParamValueType.STRING;
        _ValueString = value ?? "";
    }

    public LoggerParameter(string name, long value)
    {
        _ParameterName = name ?? "";
        _ValueType = ParamValueType.LONG;
        _ValueLong = value;
    }

    public LoggerParameter(string name, double value)
    {
        _ParameterName = name ?? "";
        _ValueType = ParamValueType.DOUBLE;
        _ValueDouble = value;
    }

    public LoggerParameter(AnalyticsParam param, string value) : this("", value) => _AnalyticsParam = param;

    public LoggerParameter(AnalyticsParam param, long value) : this("", value) => _AnalyticsParam = param;

    public LoggerParameter(AnalyticsParam param, double value) : this("", value) => _AnalyticsParam = param;

    /// <summary>The configurable key; 0 (no member) when the parameter was built with a literal name.</summary>
    public AnalyticsParam AnalyticsParam => _AnalyticsParam;

    /// <summary>The literal name, or the one the manager resolved; empty until then.</summary>
    public string ParameterName => _ParameterName;

    /// <summary>Which of the values is meaningful.</summary>
    public ParamValueType ValueType => _ValueType;

    public string ValueString => _ValueString;

    public long ValueLong => _ValueLong;

    public double ValueDouble => _ValueDouble;

    /// <summary>Replaces the name.</summary>
    public void SetParamName(string name) => _ParameterName = name ?? "";

    /// <summary>"name:value", for example "level_id:12".</summary>
    public override string ToString() => _ParameterName + ":" + _ValueType switch
    {
        ParamValueType.LONG => _ValueLong.ToString(CultureInfo.InvariantCulture),
        ParamValueType.DOUBLE => _ValueDouble.ToString(CultureInfo.InvariantCulture),
        _ => _ValueString,
    };
}
