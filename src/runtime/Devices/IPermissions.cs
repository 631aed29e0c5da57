namespace Anatomo.Runtime.Devices;

public enum Permission
{
    Microphone,
    Camera,
}

/// <summary>The user's consent to being heard or seen.</summary>
public interface IPermissions
{
    bool IsGranted(Permission permission);

    /// <summary>Asks the user, unless the answer is already yes, and returns once there is an answer.</summary>
    bool Request(Permission permission);
}

/// <summary>A user who agrees to everything that is not in <see cref="Refused"/>.</summary>
public sealed class FakePermissions : IPermissions
{
    public HashSet<Permission> Refused { get; } = [];

    public List<Permission> Requests { get; } = [];

    public bool IsGranted(Permission permission) => Requests.Contains(permission) && !Refused.Contains(permission);

    public bool Request(Permission permission)
    {
        Requests.Add(permission);
        return IsGranted(permission);
    }
}
