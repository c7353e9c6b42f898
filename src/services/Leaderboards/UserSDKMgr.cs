namespace JyCommon;

/// <summary>Creates the game-service component, and is the way to it.</summary>
public sealed class UserSDKMgr : IMgr
{
    public static UserSDKMgr inst { get; private set; } = null!;

    public UserSDK _UserSDK { get; private set; } = null!;

    public void InitMgr()
    {
        inst = this;
        _UserSDK = Scene.Create(nameof(UserSDK)).Add<GameServiceSDK>();
    }
}
