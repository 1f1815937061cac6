namespace Kelzo.Ntp;

public enum LeapSecondIndicator
{
    NoWarning,
    PlusOneSecond,
    MinusOneSecond,
    Reserved,
}

public enum NtpVersion
{
    Unspecified,
    V1,
    V2,
    V3,
    V4,
}

public enum NtpMode
{
    Reserved,
    SymmetricActive,
    SymmetricPassive,
    Client,
    Server,
    Broadcast,
    NtpControlMessage,
    ReservedForPrivateUse,
}
