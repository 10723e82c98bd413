using Engine;
using Palvex.Essentials;

namespace Palvex.AppRater;

/// <summary>The panel object of each state of the app rater.</summary>
public sealed class AppRaterPanelDict : UDictionary<AppRater.AppRaterState, GameObject>
{
}

/// <summary>The star images of the app rater by star number.</summary>
public sealed class AppRaterStarsDict : UDictionary<int, Image>
{
}

/// <summary>Told the stars the player gave.</summary>
public delegate void AppRaterStarsGivenCallback(int stars);

/// <summary>Told that the player closed the panel.</summary>
public delegate void AppRaterClosedCallback();

/// <summary>Told to open the store page (after five stars).</summary>
public delegate void AppRaterOpenStoreCallback();
