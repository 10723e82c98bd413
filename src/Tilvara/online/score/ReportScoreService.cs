/*
 * Turns a finished board into a POST body for the score log. The constructor first digests time,
 * seed and board id through ScoreDigest, then picks the short or the full ScoreData by whether ad
 * totals exist, and stores the serialised text in _DataJson. The overrides supply the route,
 * session token and timeout policy.
 */
using Engine;
using Palvex.GameServices;
using HttpMethod = Palvex.GameServices.HttpMethod;

namespace Quenloft.Tilvara;

/// <summary>Logs the outcome of one game (won, lost or abandoned) in the backend's score tables; no reply is read.</summary>
public sealed class ReportScoreService : BaseServiceRequest
{
    public ReportScoreService(BoardState boardState, bool success)
    {
        ServiceState = ServiceState.Waiting;
        ScoreDigest digest = ScoreDigest.FromSettings(GameSettings.Current);
        // The digest takes the time in seconds, before ScoreData scales it; seed and board id must
        // be the ones in the body, or the recomputed digest will not match.
        string registerID = digest.Of(boardState.Time, boardState.BoardSeed, boardState.BoardID);
        AdCounters? totals = AdCounters.ForScoreReport();
        ScoreData data = totals is null
            ? new ScoreData(boardState, registerID, success)
            : new ScoreData(boardState, registerID, Players.Sessions, totals, success);
        _DataJson = data.ToString();
        Log.Error(_DataJson);
    }

    public override int Timeout => 5000;
    public override int MaximumTimeoutRetries => 0;
    public override string URL => BackendUrl("/game/tilvara/log/score");
    public override TokenType TokenType => TokenType.SESSION;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    /// <summary>The report's body; the member names are the backend's, "interstitals" included.</summary>
    [Serializable]
    public sealed class ScoreData : BaseData
    {
        public string board_id = "";
        public int board_seed;
        public int game_mode;
        public float time;
        public int hints;
        public int shuffles;
        public string platform = "0";
        public string registerid = "";
        public int session_id;
        public int cumulative_number_banners;
        public int cumulative_number_interstitals;
        public int cumulative_number_rewarded;
        public long cumulative_value_banners;
        public long cumulative_value_interstitals;
        public long cumulative_value_rewarded;
        public bool success;
        /// <summary>
        /// No constructor assigns this or platform, so reports built here carry false and "0".
        /// </summary>
        public bool is_debug;

        public ScoreData()
        {
        }

        /// <summary>The short form: the session and the ad totals stay 0.</summary>
        public ScoreData(BoardState state, string registerID, bool success)
        {
            board_id = state.BoardID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            board_seed = state.BoardSeed;
            // The number behind BoardType is sent, so renumbering its values would change what is
            // reported.
            game_mode = (int)state.BoardType;
            // Seconds become milliseconds: 12.5 is sent as 12500, while the digest was taken of
            // 12.5.
            time = state.Time * 1000f;
            hints = state.HintsUsed;
            shuffles = state.ShufflesUsed;
            registerid = registerID;
            // The parameter hides the field; without "this" the parameter would be assigned to
            // itself and the report would say false.
            this.success = success;
        }

        /// <summary>
        /// The chained constructor fills the board fields before this body adds the session and ad
        /// totals.
        /// </summary>
        public ScoreData(BoardState state, string registerID, int sessions, AdCounters totals, bool success)
            : this(state, registerID, success)
        {
            session_id = sessions;
            cumulative_number_banners = totals.BannerCount;
            cumulative_number_interstitals = totals.InterstitialCount;
            cumulative_number_rewarded = totals.RewardedCount;
            cumulative_value_banners = totals.BannerValue;
            cumulative_value_interstitals = totals.InterstitialValue;
            cumulative_value_rewarded = totals.RewardedValue;
        }
    }
}
