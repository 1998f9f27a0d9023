namespace Pelloria.Game.Progress;

/// <summary>
/// Marks a tuning value that the settings file sets under the property's own name, with the range a
/// number must lie in (true/false values take no range). The reader finds every marked property, so
/// a new tuning value is one property here and one entry in settings.json.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute
{
    public SettingAttribute()
    {
    }

    public SettingAttribute(double min, double max)
    {
        Min = min;
        Max = max;
    }

    public double Min { get; }

    public double Max { get; }
}
