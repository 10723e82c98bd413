namespace Palvex.GameServices;

/// <summary>Logs in the anonymous user of this session; the reply is a <see cref="LoginResult"/>.</summary>
public sealed class LoginUser : BaseServiceRequest
{
    public LoginUser() => ServiceState = ServiceState.Waiting;

    public override int Timeout => 5000;
    public override int MaximumTimeoutRetries => 0;
    public override string URL => BackendUrl("/users/getanon");
    public override TokenType TokenType => TokenType.SESSION;
    public override HttpMethod HttpMethod => HttpMethod.GET;
}
