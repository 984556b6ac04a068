/*
 * Fills a window with six separate lists of buttons, one per section of ContainerId. SetupItemsRaw
 * stores a section's rows; OpenWindow resets the state and triggers the entry animation, whose
 * hook sets listVisible and runs BuildListItems, which builds nothing before that. A build cancels
 * the one before, clears and refills the sections under one shared cancel sender, then chooses
 * between the picture for a wholly empty list and those for single empty sections. The filter
 * index is stored, but the build does not read it.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The field's target list: what is still buried, in six sections of item buttons. A build
/// switches the section containers off; the window's animation switches them on again, and each
/// section's buttons come all at once in the first frame its container is on.
/// </summary>
public sealed class ListTargetRoot : ListWindowBase
{
    /// <summary>The item id of the row that counts the treasures still buried.</summary>
    public const string OtakarasIconId = "9006";

    private static readonly ForHashIndex filterButtons = new(["filterbtn01_selected"]);

    public enum ContainerId
    {
        Pluffin = 0,
        Can = 1,
        Potion = 2,
        Target = 3,
        VrnsToolUpper = 4,
        VrnsToolLower = 5,
        /// <summary>
        /// The number of sections, not a section itself: it sizes the arrays and bounds the build
        /// loop, so it must stay one above the last id.
        /// </summary>
        Num = 6,
    }

    public Animator? ThisAnime { get; set; }

    public Animator? FilterButtonAnime { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public int currentFilterButton { get; private set; } = -1;

    public bool listVisible { get; private set; }

    public bool registered { get; private set; }

    public OnLateupdateComponent? TheOnLateupdateComponent { get; set; }

    /// <summary>Carries the picture shown when every section is empty.</summary>
    public SceneObject? EmptyObject { get; set; }

    /// <summary>The <see cref="ListItembtn"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public SceneObject? ContentPlf { get; set; }

    public Transform?[] Containers { get; set; } = new Transform?[(int)ContainerId.Num];

    public Image?[] TitleObjects { get; set; } = [];

    public Image?[] NoneItemImages { get; set; } = [];

    public List<ListItembtnEntry>?[] TargetEntriesList { get; } = new List<ListItembtnEntry>?[(int)ContainerId.Num];

    /// <summary>Whether a build has run since the opening.</summary>
    public bool ListExists { get; private set; }

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action actionWindowOut { get; private set; } = LambdaExt.Empty;

    public Button? ForKeyClose { get; set; }

    /// <summary>
    /// Only stores the list, which shows at the next build. The id is a ContainerId value from 0 to
    /// 5; anything else is outside the array and throws. Null stands for an empty section.
    /// </summary>
    public void SetupItemsRaw(int containerId, List<ListItembtnEntry>? rows) => TargetEntriesList[containerId] = rows;

    public void OpenWindow(Action actIn, Action actOut, Action<string> cellTapped)
    {
        listVisible = false;
        ListExists = false;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        TappedCallback = cellTapped;
        if (!registered)
        {
            registered = true;
            // The wrapper reads actionWindowIn when it runs, so it calls the field's current
            // action rather than the one passed to this call.
            inCallback = () => actionWindowIn();
            WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut());
            WhenEntering(FilterButtonAnime, FilterMarker, () =>
            {
                if (!ListExists)
                {
                    currentFilterButton = CurrentFilter(FilterButtonAnime, filterButtons);
                    BuildListItems();
                }
            });
            WhenLeaving(ThisAnime, ListInMarker, () =>
            {
                listVisible = true;
                BuildListItems();
                inCallback();
            });
        }

        Trigger(ThisAnime, ListIn);
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        QRNBackkeyObserver.RegisterOnBackKey(this, () => PressClose(ForKeyClose));
    }

    /// <summary>Stores the index and rebuilds, even when it is unchanged.</summary>
    public void FilterButtonPushed(int index)
    {
        currentFilterButton = index;
        BuildListItems();
    }

    public void BuildListItems()
    {
        // Set before the visibility test, so a call too early to build anything also keeps the
        // filter hook from building again; the entry hook then makes the real build.
        ListExists = true;
        if (!listVisible)
        {
            return;
        }

        cs.Cancel = true;
        cs = new ListDataRoot.CancelSender();
        var empty = new bool[(int)ContainerId.Num];
        for (var i = 0; i < empty.Length; i++)
        {
            var container = i < Containers.Length ? Containers[i] : null;
            RemoveAllChilren(container);
            if (container.IsAlive())
            {
                container.Object.SetActive(false);
            }

            if (TargetEntriesList[i] is not { Count: > 0 } rows)
            {
                empty[i] = true;
                continue;
            }

            // The copy fixes rows and count for this build, since the buttons are filled later and
            // the stored list could change meanwhile.
            var section = rows.ToArray();
            ListDataRoot.StartAddDelayed<ListItembtn>(
                this,
                ListEntryPrefab,
                container,
                section.Length,
                (button, j) => button.ApplyEntry(section[j], TappedCallback),
                cs,
                LambdaExt.Empty,
                0);
        }

        var allEmpty = empty.All(e => e);
        Show(EmptyObject?.GetComponent<Image>(), allEmpty);
        foreach (var title in TitleObjects)
        {
            Show(title, !allEmpty);
        }

        // An earlier build may have shown some of these, so they go off before those of the empty
        // sections are turned on.
        foreach (var none in NoneItemImages)
        {
            Show(none, false);
        }

        if (allEmpty)
        {
            return;
        }

        // Works on this build's own flags. With rows only in Can (1) and Target (3), the flags at
        // 0, 2, 4 and 5 are true and those four pictures are shown; a shorter NoneItemImages ends
        // the loop early.
        void ShowEmptySections()
        {
            for (var i = 0; i < empty.Length && i < NoneItemImages.Length; i++)
            {
                if (empty[i])
                {
                    Show(NoneItemImages[i], true);
                }
            }
        }

        // Without a ContentPlf there is nothing to wait for. If it is inactive, the pictures are
        // left to the late-update component, with the content's becoming active as the condition.
        if (ContentPlf is null || ContentPlf.ActiveInHierarchy)
        {
            ShowEmptySections();
        }
        else if (TheOnLateupdateComponent.IsAlive())
        {
            var content = ContentPlf;
            TheOnLateupdateComponent.SetFixProc(() => content.ActiveInHierarchy, ShowEmptySections);
        }
    }

    protected override void OnDestroy()
    {
        // After an opening, inCallback goes through actionWindowIn, so emptying these two fields
        // also silences hooks that fire later.
        actionWindowIn = LambdaExt.Empty;
        actionWindowOut = LambdaExt.Empty;
        base.OnDestroy();
    }
}
