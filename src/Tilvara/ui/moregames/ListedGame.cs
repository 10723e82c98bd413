using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>One of the maker's other games as the more-games screen shows it: its name, its store page and its icon.</summary>
/// <param name="GetIcon">Asks for the icon; the callback gets it once it is at hand (never, when it cannot be had).</param>
public sealed record ListedGame(int ID, string Name, string StoreLink, Action<Action<Sprite>>? GetIcon = null);
