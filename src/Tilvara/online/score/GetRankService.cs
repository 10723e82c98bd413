/*
 * Prepares a POST query for ranks: the constructor turns the board ids into the body text in
 * _DataJson, and the overrides give the route, session token and timeout policy.
 */
using Engine;
using Palvex.GameServices;
using HttpMethod = Palvex.GameServices.HttpMethod;

namespace Quenloft.Tilvara;

/// <summary>Asks for the player's global rank on layouts; the reply is a <see cref="PodiumRank"/>.</summary>
public sealed class GetRankService : BaseServiceRequest
{
    public GetRankService(List<string> boardIDS)
    {
        ServiceState = ServiceState.Waiting;
        // The list is serialised here, so ids added to boardIDS afterwards do not reach the
        // request.
        _DataJson = new GetBoardsRank { boards = boardIDS }.ToString();
        Log.Error(_DataJson);
    }

    public override int Timeout => 5000;
    public override int MaximumTimeoutRetries => 0;
    public override string URL => BackendUrl("/game/tilvara/get/ranks");
    public override TokenType TokenType => TokenType.SESSION;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class GetBoardsRank : BaseData
    {
        public List<string> boards = new();
    }
}
