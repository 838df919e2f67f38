namespace Platform;

/// <summary>What stands in, on a desktop, for the services of a phone.</summary>
public static class Device
{
    public static DeviceSettings Settings { get => field ??= new(); set; }

    /// <summary>Nothing leaves the game until a window with a player in front of it puts a <see cref="DesktopShell"/> here.</summary>
    public static IShell Shell { get => field ??= new DryRunShell(); set; }

    public static LocalNotifications Notifications => field ??= new();

    public static Toasts Toasts => field ??= new();
}
