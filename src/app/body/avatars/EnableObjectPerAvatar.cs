namespace Anatomo.Body.Avatars;

/// <summary>Switches the objects of one avatar. It follows later changes only when it sits beside the avatar controller.</summary>
public sealed class EnableObjectPerAvatar : Component
{
    /// <summary>The avatar, 0 to 3, that the objects belong to.</summary>
    public int avatarIndex;

    public List<SceneObject> objectsToEnable = [];

    /// <summary>Switch them on when this avatar is chosen.</summary>
    public bool turnOn = true;

    /// <summary>Switch them off when another is.</summary>
    public bool turnOff = true;

    public void choose(int index)
    {
        if (index == avatarIndex && turnOn)
            turnOnAll();
        else if (index != avatarIndex && turnOff)
            turnOffAll();
    }

    public void turnOnAll() => objectsToEnable.SetAllActive(true);

    public void turnOffAll() => objectsToEnable.SetAllActive(false);

    protected override void OnStarted() => choose(AvatarController.avatarIndex);
}
