namespace MoxGame;

/// <summary>Looks up the device's ids and stores them in <see cref="EquipmentParametersData"/>.</summary>
public sealed class DeviceIDHelper
{
    public const string PhoneStatePermission = "android.permission.READ_PHONE_STATE";

    private const float PermissionSeconds = 30;
    private const float OaidSeconds = 5;
    private const int FirstLevelWithImei = 26;
    private const int FirstLevelHidingImei = 29;

    private static string helperName = "DeviceHelper_Instance_Dont_Delete";
    private static DeviceIDHelper? _inst;

    private readonly DeviceIDHelperObject helper;
    private Action<Exception?, string[]>? cbFunc;

    private DeviceIDHelper()
    {
        helper = DeviceIDHelperObject.Inst ?? throw new InvalidOperationException("The message receiver is missing.");
        helper.setCbFunc(OnOaid);
        helperName = helper.Object.Name;
    }

    public static DeviceIDHelper inst => _inst ??= new DeviceIDHelper();

    /// <summary>Runs a lookup for the sake of the ids that it stores on its way.</summary>
    public void ObtainOaid() => getDeviceID(static (error, ids) =>
        Log.I(string.Join('\n', [$"Device ids: {ids.Length} {error?.Message}", .. ids])));

    /// <param name="callback">Gets the OAID, or an error with the engine's own device id.</param>
    public void getDeviceID(Action<Exception?, string[]> callback)
    {
        Permissions.Request(PhoneStatePermission);

        // The answer is not awaited: without the permission the lookup fails by itself.
        helper.waitFor(static () => true, OnWaitOver, PermissionSeconds);

        void OnWaitOver(bool inTime)
        {
            if (inTime)
            {
                realGet(callback);
            }
            else
            {
                Fail(callback, new TimeoutException("wait permission timeout"));
            }
        }
    }

    public void realGet(Action<Exception?, string[]> callback)
    {
        cbFunc = null;
        try
        {
            ReadTelephonyIds();
            StartOaidQuery();
            cbFunc = callback;
        }
        catch (JavaException error)
        {
            Fail(callback, error);
        }
    }

    public int GetSdkLevel()
    {
        using var version = new JavaClass("android/os/Build$VERSION");
        return version.GetStatic<int>("SDK_INT");
    }

    public void GetIdResult(string id)
    {
        Log.I("OAID: " + id);
        if (id.Length > 1)
        {
            EquipmentParametersData.Oaid = id;
        }
    }

    private static void Fail(Action<Exception?, string[]> callback, Exception error) =>
        callback(error, [Device.UniqueId]);

    private static string Describe(OAIDSdkErrorCode code) => code switch
    {
        OAIDSdkErrorCode.INIT_ERROR_MANUFACTURER_NOSUPPORT => "不支持的设备厂商",
        OAIDSdkErrorCode.INIT_ERROR_DEVICE_NOSUPPORT => "不支持的设备",
        OAIDSdkErrorCode.INIT_ERROR_LOAD_CONFIGFILE => "加载配置文件出错",
        OAIDSdkErrorCode.INIT_HELPER_CALL_ERROR => "反射调用出错",
        _ => "unknow err.",
    };

    private void ReadTelephonyIds()
    {
        var level = GetSdkLevel();
        using var telephony = Game2AsBridge.getGameActInstance().Call<JavaObject?>("getSystemService", "phone")
            ?? throw new JavaException("The device has no telephony service.");
        EquipmentParametersData.Meid = Read("getMeid", 0) is { Length: > 0 } meid ? meid : Read("getMeid", 1);
        EquipmentParametersData.Imei1 = ReadImei(0);
        EquipmentParametersData.Imei2 = ReadImei(1);

        string Read(string method, int slot) => telephony.Call<string?>(method, slot) ?? "";

        string ReadImei(int slot) => level switch
        {
            < FirstLevelWithImei => Read("getDeviceId", slot),
            < FirstLevelHidingImei => Read("getImei", slot),
            _ => "",
        };
    }

    private void StartOaidQuery()
    {
        using var plugIn = new JavaClass("com.game.androidplugin.OAIDHelper");
        using var lookup = plugIn.CallStatic<JavaObject>("inst");
        helper.waitResult(OaidSeconds);
        var code = (OAIDSdkErrorCode)lookup.Call<int>(
            "GetDeviceID", Game2AsBridge.getGameActInstance(), helperName, nameof(DeviceIDHelperObject.onOAIDRecv));
        if (code != OAIDSdkErrorCode.INIT_ERROR_RESULT_DELAY)
        {
            throw new JavaException(Describe(code));
        }
    }

    private void OnOaid(string oaid)
    {
        if (cbFunc is null)
        {
            return;
        }

        if (oaid.Length == 0)
        {
            Fail(cbFunc, new JavaException("unknow error."));
            return;
        }

        EquipmentParametersData.Oaid = oaid;
        cbFunc(null, [oaid]);
    }
}
