/*
 * Builds the registration POST: the constructor copies its arguments into RegisterDeviceData and
 * keeps the resulting text in _DataJson, so a push token that changes later is not picked up.
 */
namespace Palvex.GameServices;

/// <summary>Registers this installation; the reply is its <see cref="InstallationKey"/>.</summary>
public sealed class RegisterDevice : BaseServiceRequest
{
    public RegisterDevice(string deviceID, string appID, string appVersion, string? pushToken)
    {
        ServiceState = ServiceState.Waiting;
        // A null push token is passed on as null here, whereas SetPushToken replaces it with empty
        // text.
        _DataJson = new RegisterDeviceData
        {
            app_version = appVersion,
            app_platform = "0",
            device_udid = deviceID,
            app_id = appID,
            push_token = pushToken,
        }.ToString();
    }

    public override int Timeout => 30000;
    public override int MaximumTimeoutRetries => 1;
    public override string URL => BackendUrl("/auth/registerdevice/");
    /// <summary>
    /// No credential is needed, so this can be sent before any token has been stored.
    /// </summary>
    public override TokenType TokenType => TokenType.NONE;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class RegisterDeviceData : BaseData
    {
        public string? app_version;
        public string? app_platform;
        public string? device_udid;
        public string? app_id;
        public string? push_token;
    }
}
