/*
 * Checks how the current profile's icon sets the avatar, skin tone and gender, and which of these
 * survive a switch to another profile and back. LogIn writes the static user data that the
 * controllers' static properties are then read from.
 */
namespace Anatomo.Tests.Body;

public class AvatarTests : GameTest
{
    static void LogIn(string id, string icon)
    {
        QVUserData.currentUser = id;
        QVUserData.userAvatar = icon;
    }

    [Theory]
    [InlineData("UserIcon-7", 0, 0, true)]
    [InlineData("UserIcon-1", 1, 1, false)]
    [InlineData("UserIcon-10", 2, 3, true)]
    [InlineData("UserIcon-12", 3, 6, false)]
    [InlineData("Photo", 0, 0, true)]
    public void TheProfilesIconDecidesTheFirstLook(string icon, int avatar, int tone, bool female)
    {
        LogIn("A", icon);

        Assert.Equal((avatar, tone, female), (AvatarController.avatarIndex, SkinColorController.colorIndex, GenderController.isFemale));
    }

    [Fact]
    public void OnlyTheToneOutlastsAChangeOfProfile()
    {
        LogIn("A", "UserIcon-4");
        // UserIcon-4 stands for avatar 3, so one step on wraps round to 0.
        Make<AvatarController>().nextAvatar();
        var gender = Make<GenderController>();
        gender.setGender(true);
        Make<SkinColorController>().setColor(-2);
        Assert.Equal(0, AvatarController.avatarIndex);

        LogIn("B", "UserIcon-2");
        gender.matchGenderSetting();
        // Back on A, avatar and gender come from the icon again, while the tone stays at 0.
        LogIn("A", "UserIcon-4");

        Assert.Equal((3, 0, false), (AvatarController.avatarIndex, SkinColorController.colorIndex, GenderController.isFemale));
    }
}
