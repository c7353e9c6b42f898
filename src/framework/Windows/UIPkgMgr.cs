namespace JyCommon;

/// <summary>Loads the package of what all windows share: the occluder, flying icons, the tutorial hand and floating texts.</summary>
public sealed class UIPkgMgr : IMgr
{
    public const string Package = "UtilsPkg";

    public void InitMgr() => Packages.Add("UI/" + Package);
}
