using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>One offer row of the coin store: the amounts it shows and its button.</summary>
public sealed class StoreValue : Component
{
    public List<Label> AmountText = new();
    public Button? Button;
}
