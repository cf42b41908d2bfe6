namespace MoxGame;

/// <summary>How the plug-in answers the start of a lookup of the OAID, the device's advertising id.</summary>
public enum OAIDSdkErrorCode
{
    INIT_ERROR_BEGIN = 1008610,
    INIT_ERROR_MANUFACTURER_NOSUPPORT,
    INIT_ERROR_DEVICE_NOSUPPORT,
    INIT_ERROR_LOAD_CONFIGFILE,

    /// <summary>No error: the id follows as a message.</summary>
    INIT_ERROR_RESULT_DELAY,
    INIT_HELPER_CALL_ERROR,
}
