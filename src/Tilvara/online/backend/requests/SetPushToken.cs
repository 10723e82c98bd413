/*
 * Builds a POST that carries one push token, captured at construction.
 */
using Engine;

namespace Palvex.GameServices;

/// <summary>Tells the backend this installation's push token; no reply is read.</summary>
public sealed class SetPushToken : BaseServiceRequest
{
    public SetPushToken(string? pushToken)
    {
        ServiceState = ServiceState.Waiting;
        // A null token becomes empty text, so push_token is not null when the body is written.
        _DataJson = new PushTokenData { push_token = pushToken ?? "" }.ToString();
    }

    public override int Timeout => 30000;
    public override int MaximumTimeoutRetries => 1;
    public override string URL => BackendUrl("/auth/settoken/");
    public override TokenType TokenType => TokenType.SESSION;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class PushTokenData
    {
        public string push_token = "";

        /// <summary>
        /// The constructor relies on this override; the default ToString would give the type name
        /// instead of JSON.
        /// </summary>
        public override string ToString() => Json.ToJson(this);
    }
}
