/*
 * Hands addresses to whatever program the desktop has registered for them, and names the album
 * folder under the user's pictures.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Platform;

/// <summary>The player's own browser, mail program and pictures folder.</summary>
public sealed class DesktopShell(string albumName) : IShell
{
    /// <summary>
    /// DoNotVerify gives the path even when the folder doesn't exist yet.
    /// </summary>
    public string PicturesFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify), albumName);

    public void Open(string address)
    {
        try
        {
            // Without UseShellExecute the address would be taken for a program file to run.
            Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Error($"Nothing on this desktop opens {address}: {exception.Message}");
        }
    }
}
