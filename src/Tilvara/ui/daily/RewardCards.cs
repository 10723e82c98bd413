using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The daily gift's cards: card index → card.</summary>
[Serializable]
public class RewardCardDict : UDictionary<int, RewardCard>
{
}

/// <summary>One card of the daily gift: the animator triggers of each reward it can show.</summary>
[Serializable]
public class RewardCard
{
    public RewardCardStateDict States = new();
}

/// <summary>Reward kind (0 hints, 1 shuffles, 2 coins) → the card's triggers for it.</summary>
[Serializable]
public class RewardCardStateDict : UDictionary<int, RewardCardState>
{
}

/// <summary>The trigger that shows a reward on a card, and the one that puts it away once collected.</summary>
[Serializable]
public class RewardCardState
{
    public string OnCmd = "";
    public string OffCmd = "";
}
