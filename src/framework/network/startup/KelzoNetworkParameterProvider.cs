using Kelzo.Configurations;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Configurations;

/// <summary>Puts the user's private identifier on every query of the data server.</summary>
public class KelzoNetworkParameterProvider : IParameterProvider
{
    public string Key => "uuid";

    public string Value => Uri.EscapeDataString(KelzoUserData.Instance.PrivateId);
}
