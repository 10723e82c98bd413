using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palvex.GameServices;

/// <summary>Asks for the list of the maker's other games, in the player's language when one is given.</summary>
public sealed partial class GetOurGames : BaseServiceRequest
{
    private readonly string _URL;

    public GetOurGames(string? languageCode, string game)
    {
        ServiceState = ServiceState.Waiting;
        _URL = BackendUrl("/game/" + game.Trim() + "/get/moregames");
        // Written with the JSON writer, so that a language code cannot change the shape of the body.
        _DataJson = string.IsNullOrEmpty(languageCode) ? null : JsonSerializer.Serialize(new Dictionary<string, string> { ["l"] = languageCode }, BodyJson.Default.DictionaryStringString);
    }

    public override int Timeout => 5000;
    public override int MaximumTimeoutRetries => 0;
    public override string URL => _URL;
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class BodyJson : JsonSerializerContext;

    [Serializable]
    public sealed class Result
    {
        public bool success;
        public Data? data;
    }

    [Serializable]
    public sealed class Data
    {
        public List<GameItem>? games;
    }

    [Serializable]
    public sealed class GameItem
    {
        public int id;
        public string name = "";
        public int position;
        public string icon = "";
        public string ios = "";
        public string android = "";
        public long last_updated_timestamp;
    }
}
