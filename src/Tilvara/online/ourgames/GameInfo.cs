using Engine;
using Palvex.GameServices;

namespace Palvex.OurGames;

public sealed partial class OurGamesManager
{
    /// <summary>One of the maker's games as the list shows it, with its icon once downloaded.</summary>
    [Serializable]
    public sealed class GameInfo
    {
        [SerializeField] internal int _ID;
        [SerializeField] internal int _Position;
        [SerializeField] internal long _Timestamp;
        [SerializeField] internal string _Name = "";
        [SerializeField] internal string _AndroidID = "";
        [SerializeField] internal string _AppleID = "";
        [SerializeField] internal string _ImgURL = "";
        [SerializeField] internal bool _ImgDirty;

        /// <summary>Kept in the file for its readers; the icon's path is always made from the id.</summary>
        [SerializeField] internal string _SpriteFileName = "";

        [NonSerialized] internal Sprite? _Sprite;

        public int ID => _ID;
        public string Name => _Name;
        public string AndroidID => _AndroidID;
        public string AppleID => _AppleID;
        public string ImgURL => _ImgURL;
        public bool ImgDirty => _ImgDirty;

        /// <summary>The decoded icon, when held.</summary>
        public Sprite? Sprite => _Sprite;

        public static string SpriteFileNameOf(int id) => "game_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        internal static GameInfo From(GetOurGames.GameItem item)
        {
            var game = new GameInfo { _ImgDirty = true, _Timestamp = item.last_updated_timestamp };
            game.Copy(item);
            return game;
        }

        /// <summary>Takes a newer reply's values; the icon must be downloaded again when the entry changed since.</summary>
        internal void Override(GetOurGames.GameItem item)
        {
            Copy(item);
            _ImgDirty = _Timestamp < item.last_updated_timestamp;
            _Timestamp = item.last_updated_timestamp;
        }

        private void Copy(GetOurGames.GameItem item)
        {
            _ID = item.id;
            _Name = item.name ?? "";
            _Position = item.position;
            _AndroidID = item.android ?? "";
            _AppleID = item.ios ?? "";
            _ImgURL = item.icon ?? "";
            _SpriteFileName = SpriteFileNameOf(item.id);
        }

        /// <summary>Gives the icon at once when held, else asks the manager for it.</summary>
        public void GetSprite(Action<GameInfo, Sprite> onSuccess, Action<GameInfo>? onFailed)
        {
            if (_Sprite is not null)
                onSuccess(this, _Sprite);
            else if (_Instance is { } manager)
                manager.GetGameIcon(this, onSuccess, onFailed);
            else
                onFailed?.Invoke(this);
        }

        public void SetSprite(Sprite image)
        {
            _Sprite = image;
            _ImgDirty = false;
        }

        public void ClearSprite() => _Sprite = null;
    }

    /// <summary>One pending icon download and who waits for it.</summary>
    public sealed class FetchRequest
    {
        public GameInfo _GameInfo = null!;
        public Action<GameInfo, Sprite>? _OnSuccess;
        public Action<GameInfo>? _OnFailed;
        public int _SuccessListeners;
    }
}
