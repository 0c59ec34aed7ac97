using System.Security.Cryptography;
using System.Text;

namespace Nightlatch.Engine.Platform;

/// <summary>A stable identifier of this machine and user that never reveals the raw machine id.</summary>
public static class DeviceId
{
    static readonly string[] MachineIdFiles = { "/etc/machine-id", "/var/lib/dbus/machine-id" };

    /// <summary>From the system's machine id when there is one, else the host name and user name.</summary>
    public static string ForThisMachine()
    {
        string? machineId = null;
        foreach (var f in MachineIdFiles)
        {
            try
            {
                if (!File.Exists(f)) continue;
                machineId = File.ReadAllText(f).Trim();
                if (machineId.Length > 0) break;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return Compute(machineId, Environment.MachineName, Environment.UserName);
    }

    /// <summary>40 lower-case hex digits: a salted SHA-256 of the source, cut to 160 bits.</summary>
    public static string Compute(string? machineId, string host, string user)
    {
        string source = string.IsNullOrEmpty(machineId) ? $"host:{host}\nuser:{user}" : $"machine:{machineId}";
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("nightlatch-device\n" + source));
        return Convert.ToHexStringLower(hash.AsSpan(0, 20));
    }
}
