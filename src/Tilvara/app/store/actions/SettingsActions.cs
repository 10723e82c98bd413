using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Change one setting: <see cref="Value"/> for the switches, <see cref="ID"/> for the music and tile-animation choices.</summary>
public sealed record ChangeSetting : IFluxEvent
{
    public SettingType Setting { get; init; }
    public bool Value { get; init; }
    public int ID { get; init; }
}

/// <summary>The tile theme changed: the board redraws its tiles.</summary>
public sealed record ChangeTileTheme : IFluxEvent
{
    public int ThemeID { get; init; }
}

/// <summary>The background changed (the store ignores it).</summary>
public sealed record ChangeBackgroundTheme : IFluxEvent
{
    public int BgID { get; init; }
}

/// <summary>The language changed (the store ignores it).</summary>
public sealed record LanguageChangedEvent : IFluxEvent;
