namespace MoxGame.Phone;

/// <summary>Grants what is asked for, and remembers it. No permission here reaches anything outside the game.</summary>
internal sealed class PhonePermissions : IPermissionProvider
{
    public bool IsGranted(string permission) => KeyValueStore.HasKey("phone." + permission);

    public void Request(string permission) => KeyValueStore.SetInt("phone." + permission, 1);
}
