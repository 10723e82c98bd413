using Engine;
using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>The saved lifetime ad value: the sum of every paid impression, in micros.</summary>
public sealed class UserLVT : PersistentDataHelper<UserLVT>
{
    public const string FileName = "user_lvt";

    [SerializeField] private long _lvt;

    public long LVT => _lvt;

    public void UpdateLVT(long ammount) => _lvt += ammount;
}
