namespace MoxGame.Engine;

/// <summary>Runtime permissions by name, such as "android.permission.READ_PHONE_STATE".</summary>
public static class Permissions
{
    /// <summary>Filled by the host. Without one, nothing is ever granted.</summary>
    public static IPermissionProvider? Provider { get; set; }

    public static bool IsGranted(string permission) => Provider?.IsGranted(permission) ?? false;

    /// <summary>Asks the user, unless the permission is granted already. Does not wait for the answer.</summary>
    public static void Request(string permission)
    {
        if (!IsGranted(permission))
        {
            Provider?.Request(permission);
        }
    }
}

/// <summary>The platform side of <see cref="Permissions"/>.</summary>
public interface IPermissionProvider
{
    bool IsGranted(string permission);

    void Request(string permission);
}
