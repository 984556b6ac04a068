/*
 * Chains two windows through callbacks: the longer Open shows the question, and its exit callback
 * leads either to a message dialog or to AskForReview, which shows the invitation. Each window is
 * loaded from a prefab, gets the input blocker, and on exit has the blocker cleared and is
 * destroyed here. Open returns without waiting for the player; onFinished marks the end, and a
 * missing prefab leads straight to it.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The review request after a success: a congratulation asking whether the player likes the game,
/// then either the invitation to rate it on the store page or a friendly word. It records only that
/// the player went to the store page. The page's address is the setting "review_page"; without it
/// nothing is opened.
/// </summary>
public sealed class SceneDev102 : Behaviour
{
    public const string ReviewPageSetting = "review_page";
    public const string CongratulationsTemplate = "Alias/WinCongratulations";
    public const string ReviewTemplate = "Alias/WinReview";

    public Transform? TargetPosition { get; set; }

    /// <summary>The store page, or null when the build names none.</summary>
    public static string? ReviewPage =>
        PlatformServices.Current.Settings.TryGetValue(ReviewPageSetting, out var page) && Uri.TryCreate(page, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) ? uri.AbsoluteUri : null;

    public static void Open(MainSaveData? saveData, Transform? anchor, bool isStageClear) => Open(saveData, anchor, isStageClear, LambdaExt.Empty);

    public static void Open(MainSaveData? saveData, Transform? anchor, bool isStageClear, Action onFinished)
    {
        var congratulations = VRNAliasing.LoadPrefab<WinCongratulations>(CongratulationsTemplate, anchor);
        if (congratulations is null)
        {
            // With no window there is no exit callback to wait for, so the caller must be told
            // here or it would wait forever.
            onFinished();
            return;
        }

        Immortal.SetSimpleBlock(congratulations.Transform);
        congratulations.SetCongratulationsText(SystemText.GetSystemText(isStageClear ? "REVIEW_TXT04" : "REVIEW_TXT01"));
        congratulations.Open(LambdaExt.Empty, isCancel =>
        {
            // Clear the blocker before going on: AskForReview sets it again for its own window,
            // and a later clear would take that one away.
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(congratulations.Object);
            if (isCancel)
            {
                // Passed on rather than called, so the caller isn't told of the end while the
                // dialog is only being opened.
                SceneBase.OpenMsgDialog(SystemText.GetSystemText("REVIEW_TXT02"), LambdaExt.Empty, onFinished, anchor);
                return;
            }

            AskForReview(saveData, anchor, onFinished);
        });
    }

    /// <summary>
    /// The null save data means that a yes here leaves no record.
    /// </summary>
    public void OpenByTestScene() => Open(null, TargetPosition, true);

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private static void AskForReview(MainSaveData? saveData, Transform? anchor, Action onFinished)
    {
        var review = VRNAliasing.LoadPrefab<WinReview>(ReviewTemplate, anchor);
        if (review is null)
        {
            onFinished();
            return;
        }

        Immortal.SetSimpleBlock(review.Transform);
        review.SetReviewText(SystemText.GetSystemText("REVIEW_TXT03"));
        review.Open(LambdaExt.Empty, isCancel =>
        {
            Immortal.ClearSimpleBlock();
            if (!isCancel)
            {
                // A setting that is missing, relative or neither http nor https gives null; then
                // only a log line is written and the flow still finishes.
                if (ReviewPage is { } page)
                {
                    PlatformServices.Current.Display.OpenUrl(page);
                }
                else
                {
                    Log.Info("No store page is set; the review request opens nothing.");
                }

                if (saveData is not null)
                {
                    // Changes the entry in memory; no save is requested here.
                    saveData.RootEntry.User.IsPushedReview = 1;
                }
            }

            SceneObject.Destroy(review.Object);
            onFinished();
        });
    }
}
