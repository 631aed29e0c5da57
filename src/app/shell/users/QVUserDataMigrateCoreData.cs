namespace Anatomo.Shell.Users;

/// <summary>The native store of the app's previous generation. The desktop never had one, so it is always empty.</summary>
public static class QVUserDataMigrateCoreData
{
    public static string QVDataAllNonMentorData() => "[]";

    public static void QVDataClearData() { }

    public static void QVDataSetCloudContainer(string container) { }

    public static void QVDataInitialize(string objectName) { }
}
