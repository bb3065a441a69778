using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>Buttons for trying out the services by hand. Nothing in the game calls them.</summary>
public sealed class TestSDK : Component
{
    /// <summary>Where <see cref="Send2Server"/> posts, on the backend's host.</summary>
    public const string TestAddress = NetworkConfig.UserDataHost + "test.php";

    private const float SendSeconds = 10;

    public static void TestAds()
    {
        if (GameAdManager.Instance.IsRewardVideoLoaded())
        {
            Log.Info("ads  loaded");
            GameAdManager.Instance.ShowRewardVideo();
        }
        else
        {
            Log.Info("ads not loaded");
        }
    }

    public static void TestFBLogin() => QvFacebookHelper.Instance.LoginWithFacebook();

    public static void TestAppAnalytics()
    {
    }

    /// <summary>Posts a sample record, and logs what comes back.</summary>
    public void Send2Server() => StartRoutine(Sending());

    private static IEnumerable<Wait> Sending()
    {
        var data = Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(Test.Sample()));
        var request = GameEntry.WebRequest.Post(TestAddress, [new("data", data), new("uid", "123")], SendSeconds);
        yield return request.Done;
        Log.Info(request.Succeeded ? "Send2Server: " + request.Text : "Send2Server failed: " + request.Error);
    }
}
