/*
 * Checks how messages from the native side, addressed by object name and method name, become cloud
 * save events on CloudSaveReceiver. A message's first line is its keyword and later lines carry
 * details. Each theory row goes through NativeMessages and a GameLoop step, and the four actions
 * write what they received into one list.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Services.Notifications;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Notifications;

public sealed class CloudSaveReceiverTests
{
    /// <summary>
    /// Each row gives the method, the message and the expected event, with an empty string for
    /// none. The same keyword can differ by platform: "Userdata Saved" means uploaded on iOS and
    /// nothing on Android. In the first row the blank line is dropped, leaving "Error|The drive is
    /// full", while "Error" alone raises nothing.
    /// </summary>
    public static TheoryData<string, string, string> Messages => new()
    {
        { "CallbackForAndroid", "Error\r\n\r\nThe drive is full", "error Error|The drive is full" },
        { "CallbackForAndroid", "Error", "" },
        { "CallbackForAndroid", "", "" },
        { "CallbackForAndroid", "Target Account Source\nplayer@example.com", "init player@example.com" },
        { "CallbackForAndroid", "Target Account Source", "" },
        { "CallbackForAndroid", "Update Succeeded", "uploaded" },
        { "CallbackForAndroid", "Download Completed\n", "downloaded" },
        { "CallbackForAndroid", "Success Sign In!", "" },
        { "CallbackForAndroid", "Userdata Saved", "" },
        { "CallbackForIOS", "iCloud Initialized\nicloud", "init icloud" },
        { "CallbackForIOS", "Userdata Saved", "uploaded" },
        { "CallbackForIOS", "Load Completed", "downloaded" },
        { "CallbackForIOS", "Error\nquota", "error Error|quota" },
        { "CallbackForIOS", "Update Succeeded", "" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_keyword_becomes_its_event_when_the_message_carries_what_it_needs(string method, string message, string expected)
    {
        using var platform = TestPlatform.Install();
        var loop = new GameLoop();
        // The name has to match the target given to Send below.
        var obj = new SceneObject("CloudSave");
        var receiver = obj.AddComponent<CloudSaveReceiver>();
        var events = new List<string>();
        receiver.OnError = lines => events.Add("error " + string.Join("|", lines));
        receiver.OnInitializeCloud = account => events.Add("init " + account);
        receiver.OnUploadedCloud = () => events.Add("uploaded");
        receiver.OnDownloadedCloud = () => events.Add("downloaded");

        NativeMessages.Send(loop, "CloudSave", method, message);
        loop.Step();

        // Comparing the whole list also catches a message that raises a second event.
        Assert.Equal(expected.Length == 0 ? [] : [expected], events);
    }

    [Fact]
    public void A_cleared_action_is_skipped()
    {
        // Both messages below raise events in the table above, so they reach the null actions; the
        // test passes if neither call throws.
        var receiver = new CloudSaveReceiver { OnUploadedCloud = null, OnError = null };

        receiver.CallbackForAndroid("Update Succeeded");
        receiver.CallbackForIOS("Error\nquota");
    }
}
