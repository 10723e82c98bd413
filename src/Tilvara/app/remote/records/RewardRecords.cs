// The reward, store and winning-coins shapes of the remote values keep the global namespace their JSON was first published with.

/// <summary>One reward of a reward text: its type ("hint", "shuffle", "coins") and amount.</summary>
[Serializable]
public class Reward
{
    public string type = "";
    public int value;
}

/// <summary>A reward text: {"rewards": [...]}.</summary>
[Serializable]
public class DailyRewards
{
    public List<Reward> rewards = new();
}

/// <summary>One offer of the coin store.</summary>
[Serializable]
public class Store
{
    public string type = "";
    public List<int> value = new();
    public bool isPromotion;
}

/// <summary>The store text: {"store": [...]}.</summary>
[Serializable]
public class StoreValues
{
    public List<Store> store = new();
}

/// <summary>The coins of a win by stars.</summary>
[Serializable]
public class WinAmount
{
    public List<int> CoinsWin = new();
}
