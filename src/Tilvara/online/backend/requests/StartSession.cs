/*
 * Builds the POST that opens a session, with a snapshot of the device, screen, locale and push
 * token. The constructor reads all of it and turns it into JSON at once, so a request sent later
 * still reports the values from when it was made. SdkServices.Current must already offer its
 * Device by then.
 */
using System.Globalization;
using Engine;
using Sdk;

namespace Palvex.GameServices;

/// <summary>Starts a session for the registered installation; the reply is a <see cref="SessionKey"/>.</summary>
public sealed class StartSession : BaseServiceRequest
{
    public StartSession(string locale, string? pushToken)
    {
        ServiceState = ServiceState.Waiting;
        DeviceInfo device = SdkServices.Current.Device;
        // This one string fills both os_version and os_name.
        string os = device.OperatingSystem;
        // Screen sizes are sent as text, and the invariant culture keeps their format independent
        // of the player's locale: 1080 gives "1080".
        _DataJson = new StartSessionData
        {
            network_status = "wifi",
            device_model = device.DeviceModel,
            device_vendor = device.GraphicsDeviceName,
            screen_width = Screen.Width.ToString(CultureInfo.InvariantCulture),
            os_version = os,
            locale = locale,
            screen_height = Screen.Height.ToString(CultureInfo.InvariantCulture),
            os_name = os,
            push_token = pushToken ?? "",
        }.ToString();
    }

    public override int Timeout => 30000;
    public override int MaximumTimeoutRetries => 1;
    public override string URL => BackendUrl("/auth/startsession/");
    public override TokenType TokenType => TokenType.DEVICE;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class StartSessionData
    {
        public string network_status = "";
        public string device_model = "";
        public string device_vendor = "";
        public string screen_width = "";
        public string os_version = "";
        public string locale = "";
        public string screen_height = "";
        public string os_name = "";
        public string push_token = "";

        public override string ToString() => Json.ToJson(this);
    }
}
