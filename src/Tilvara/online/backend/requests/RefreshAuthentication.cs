/*
 * Describes one POST whose body is fixed at construction, so a newer refresh token needs a new
 * instance.
 */
namespace Palvex.GameServices;

/// <summary>Renews the user token with the refresh token; the reply is a <see cref="LoginResult"/>.</summary>
public sealed class RefreshAuthentication : BaseServiceRequest
{
    public RefreshAuthentication(string? refresh_token)
    {
        ServiceState = ServiceState.Waiting;
        _DataJson = new Data { refresh_token = refresh_token }.ToString();
    }

    public override int Timeout => 5000;
    public override int MaximumTimeoutRetries => 0;
    public override string URL => BackendUrl("/users/refreshauth");
    /// <summary>
    /// The flags combine to 2 | 4 = 6; REFRESH is not among them, because the refresh token travels
    /// in the body.
    /// </summary>
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class Data : BaseData
    {
        public string? refresh_token;
    }
}
