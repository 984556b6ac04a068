/*
 * Keeps the store-keeper's notices in two places, an icon list per kind and one balloon queue, and
 * moves them between post, balloon, tap and withdrawal. Posting fills both; ProcYorozuNotice, run
 * from OnUpdate, takes the queue's head into latestFukidashi, and the balloon's closing marker
 * leads to OnFukidashiClosedProc, which lets YrzRoot report a tap or run the untapped action. A
 * tap calls the field's handler for that kind. Changes end in _serializeUIState, which hands out
 * both lists as text. SetInfo must have set _areaId before stored notices are merged, because
 * finish notices are sorted by area.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Hub;
using NoticeType = Vorrun.Game.Hub.YorozuNotice.NoticeType;

namespace Vorrun.Game.Field.Hud;

/// <summary>The store-keeper's notices: icon lists per kind, the balloon queue, taps and withdrawals.</summary>
public sealed partial class MainUiRoot
{
    /// <summary>
    /// Kinds run from 0 to 5 and double as icon numbers in YrzRoot.IconOf, so a new kind needs an
    /// icon, a text key and a click action too.
    /// </summary>
    private const int NoticeTypeCount = 6;

    private static bool IsKnownType(YorozuNotice notice) => notice.ThisType is >= 0 and < (NoticeType)NoticeTypeCount;

    /// <summary>
    /// With _areaId 101, a finish notice of area 102 gives true; one of area 101, or a notice of
    /// another kind, gives false.
    /// </summary>
    private bool IsOtherAreaFinish(YorozuNotice notice) =>
        notice.ThisType == NoticeType.FinishVorrun && notice.AreaId != _areaId;

    // Merges the stored lists with what these controls hold, then rebuilds icons and queue from them.
    private void MergeStoredNotices(List<YorozuNotice> all, List<YorozuNotice> queue)
    {
        // A stored kind this game does not know has no icon to light: it is dropped here.
        var merged = all.Where(IsKnownType).ToList();
        var queued = queue.Where(IsKnownType).ToList();
        // At this point merged holds the stored icon notices only. Were the live lists added
        // first, posted notices would count as known and drop out of the queue, since posting puts
        // each in both places.
        queued.AddRange(_noticesQueue.Where(notice => !merged.Contains(notice)));
        foreach (var list in _registeredNotices.Values)
        {
            merged.AddRange(list);
        }

        merged = merged.Distinct().ToList();

        // The merged list already holds every listed notice: the lists start again from it.
        foreach (var list in _registeredNotices.Values)
        {
            list.Clear();
        }

        foreach (var notice in merged)
        {
            // Fetched before the area test, so the kind gets a list even if its notices are all
            // held aside.
            var list = IconListOf(notice.ThisType);
            if (IsOtherAreaFinish(notice))
            {
                // Held aside, it lights no icon, yet _serializeUIState still writes it out with
                // the rest.
                keepRegisteredNoticesList.Add(notice);
                continue;
            }

            list.AddLast(notice);
            TheYorozuRoot?.ShowLeftIcon((int)notice.ThisType);
        }

        _noticesQueue.Clear();
        // The sort is stable: kinds speak in ascending number, and within one kind stored notices
        // come before those posted on these controls. Later posts simply go to the end.
        foreach (var notice in queued.Distinct().OrderBy(notice => (int)notice.ThisType))
        {
            if (IsOtherAreaFinish(notice))
            {
                keepNoticesQueueList.Add(notice);
                continue;
            }

            // The line is looked up again here and replaces the one the notice came with.
            SetupNoticeText(notice);
            _noticesQueue.AddLast(notice);
        }
    }

    private LinkedList<YorozuNotice> IconListOf(NoticeType type)
    {
        if (!_registeredNotices.TryGetValue(type, out var list))
        {
            list = new LinkedList<YorozuNotice>();
            _registeredNotices[type] = list;
        }

        return list;
    }

    /// <summary>The system text key of a kind's balloon line; kinds 4 and 5 take 06 and 05.</summary>
    public static string? NoticeTextKey(NoticeType type) => type switch
    {
        NoticeType.MuyrouKandume => "YOROZU_INFO01",
        NoticeType.StartMission => "YOROZU_INFO02",
        NoticeType.ClearMission => "YOROZU_INFO03",
        NoticeType.FinishVorrun => "YOROZU_INFO04",
        NoticeType.EmergencyKandume => "YOROZU_INFO06",
        NoticeType.Daily => "YOROZU_INFO05",
        _ => null,
    };

    /// <summary>
    /// A kind without a key keeps its LineText as it is; the balloon shows an empty line if that is
    /// null.
    /// </summary>
    private static void SetupNoticeText(YorozuNotice notice)
    {
        if (NoticeTextKey(notice.ThisType) is { } key)
        {
            notice.LineText = SystemText.GetSystemText(key);
        }
    }

    // ---- posting ----

    public void NoticeMuryouKandume() => addNoticeCore(new YorozuNotice { ThisType = NoticeType.MuyrouKandume });

    /// <summary>
    /// False means an equal notice is already listed and nothing was queued or stored.
    /// </summary>
    public bool NoticeStartMission(int missionId) =>
        addNoticeCore(new YorozuNotice { ThisType = NoticeType.StartMission, MissionCode = MissionText(missionId) });

    public bool NoticeFinishMission(int missionId) =>
        addNoticeCore(new YorozuNotice { ThisType = NoticeType.ClearMission, MissionCode = MissionText(missionId) });

    public void NoticeFinishWork(int areaId, int innerId) =>
        addNoticeCore(new YorozuNotice { ThisType = NoticeType.FinishVorrun, AreaId = areaId, AnyInnerId = innerId });

    public void NoticeEmergencyKandume() => addNoticeCore(new YorozuNotice { ThisType = NoticeType.EmergencyKandume });

    public void NoticeShikyuubusshi() => addNoticeCore(new YorozuNotice { ThisType = NoticeType.Daily });

    /// <summary>
    /// Posting and withdrawing both build the code here, so mission 12 is "12" in both and the
    /// comparison matches.
    /// </summary>
    private static string MissionText(int missionId) => missionId.ToString(CultureInfo.InvariantCulture);

    // Posting lights no icon: the icon comes on when the balloon that shows the notice closes untouched.
    private bool addNoticeCore(YorozuNotice notice)
    {
        var list = IconListOf(notice.ThisType);
        // The icon list decides, not the queue: a notice that has already spoken cannot be queued
        // again while it is still listed.
        if (list.Contains(notice))
        {
            return false;
        }

        SetupNoticeText(notice);
        _noticesQueue.AddLast(notice);
        list.AddLast(notice);
        _serializeUIState();
        return true;
    }

    // ---- storing ----

    private void _serializeUIState()
    {
        var icons = _registeredNotices.Values.SelectMany(list => list).Concat(keepRegisteredNoticesList);
        var queue = _noticesQueue.Concat(keepNoticesQueueList);
        // The notice in the balloon has already left the queue. Adding it back to the stored text
        // lets it speak again if the field is reloaded before the balloon closes.
        if (latestFukidashi is not null)
        {
            queue = queue.Append(latestFukidashi);
        }

        OnNoticeStateChangedCallback(YorozuNotice.SerializeList(icons), YorozuNotice.SerializeList(queue));
    }

    // ---- the balloon ----

    private bool CanYorozuNotice => ThisAnime.IsAlive() && ThisAnime.GetCurrentStateInfo(OutWaitLayer).ShortNameHash == out_wait_hash;

    private bool FukidashiIdling => ThisAnime.IsAlive() && ThisAnime.GetCurrentStateInfo(FukidashiLayer).ShortNameHash == yrz_fkds_default_hash;

    /// <summary>Shows the next waiting notice in the balloon, when the controls rest and the balloon is free.</summary>
    public void ProcYorozuNotice()
    {
        // Runs every frame, so a notice just waits in the queue until all four conditions allow
        // it.
        if (YrzFukidashiWait || _noticesQueue.First is not { } first || !CanYorozuNotice || !FukidashiIdling)
        {
            return;
        }

        var notice = first.Value;
        latestFukidashi = notice;
        // One balloon speaks for its whole kind: with three start-mission notices waiting, the
        // first is shown and all three leave the queue, but remain in the icon list.
        RemoveFromQueue(queued => queued.ThisType == notice.ThisType);
        SetupFukidashi((int)notice.ThisType, notice.LineText ?? "");
        ShowFukidashi();
        _serializeUIState();
    }

    private void SetupFukidashi(int type, string line)
    {
        if (!TheYorozuRoot.IsAlive())
        {
            return;
        }

        // A kind beyond the end of the icon array leaves the previous head icon in place.
        if (TheYorozuRoot.FukidashiIcon.IsAlive() && type >= 0 && type < IconsForFukidashiHead.Length)
        {
            TheYorozuRoot.FukidashiIcon.Sprite = IconsForFukidashiHead[type];
        }

        if (TheYorozuRoot.FukidashiLine.IsAlive())
        {
            TheYorozuRoot.FukidashiLine.Content = line;
        }

        // YrzRoot reads this when an untapped balloon closes, to know which icon to bring in.
        TheYorozuRoot.IconType = type;
    }

    private void ShowFukidashi()
    {
        if (TheYorozuRoot.IsAlive())
        {
            // A tap left over from the previous balloon would otherwise make this one report as
            // tapped when it closes.
            TheYorozuRoot.ClearClickedFlag();
            TheYorozuRoot.ReserveOnPassed(() =>
            {
                latestFukidashi = null;
                _serializeUIState();
            });
        }

        Trigger("yrz_fkds_in");
        // The effect starts with the first balloon of a run and stays on until
        // ShutdownMascotIfEmpty finds the queue empty.
        if (!isMascotAppealing)
        {
            Trigger("yrz_ef_on");
            Trigger("yrzbtn02");
            Evaluate();
            isMascotAppealing = true;
        }
    }

    // The balloon has closed by itself or after a tap.
    private void OnFukidashiClosedProc()
    {
        // Comes first because a tap handler may post or withdraw notices, and the count and
        // shutdown below must see the result.
        TheYorozuRoot?.OnFukidashiClosed();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Store notices waiting: {_noticesQueue.Count}"));
        ShutdownMascotIfEmpty();
    }

    private void ShutdownMascotIfEmpty()
    {
        if (_noticesQueue.Count != 0)
        {
            return;
        }

        Trigger("yrz_ef_off");
        Trigger("yrzbtn01");
        Evaluate();
        isMascotAppealing = false;
    }

    // -1 for the tapped balloon, 0 to 5 for a tapped icon.
    private void OnNoticePartClicked(int part)
    {
        YorozuNotice? notice;
        if (part < 0)
        {
            notice = latestFukidashi;
        }
        else
        {
            if (!_registeredNotices.TryGetValue((NoticeType)part, out var list) || list.First is null)
            {
                return;
            }

            notice = list.First.Value;
            // Finish notices are used up one per icon tap, so two listed notices take two taps.
            // Other kinds stay listed until withdrawn.
            if (notice.ThisType == NoticeType.FinishVorrun)
            {
                list.RemoveFirst();
            }
        }

        if (notice is null)
        {
            return;
        }

        // The handler runs before storing, so the stored text includes what it changed.
        ClickActionOf(notice.ThisType)(notice);
        _serializeUIState();
    }

    private Action<YorozuNotice> ClickActionOf(NoticeType type) => type switch
    {
        NoticeType.MuyrouKandume => OnMuryouKandumeNoticeClicked,
        NoticeType.StartMission => OnStartMissionClicked,
        NoticeType.ClearMission => OnClearMissionClicked,
        NoticeType.FinishVorrun => OnFinishVorrunClicked,
        NoticeType.EmergencyKandume => OnEmargencyKandumeClicked,
        NoticeType.Daily => OnDailyClicked,
        _ => static _ => { }
        ,
    };

    // ---- withdrawing ----

    public void CancelMuryouKandume() => IconCancelProcCore(NoticeType.MuyrouKandume, static _ => false);

    public void CancelStartMission(int missionId)
    {
        var code = MissionText(missionId);
        IconCancelProcCore(NoticeType.StartMission, notice => notice.MissionCode != code);
    }

    public void CancelFinishMission(int missionId)
    {
        var code = MissionText(missionId);
        IconCancelProcCore(NoticeType.ClearMission, notice => notice.MissionCode != code);
    }

    /// <summary>
    /// In area 101, withdrawing inner id 3 removes the notice (101, 3) and keeps (102, 3) and (101,
    /// 4).
    /// </summary>
    public void CancelFinishWork(int innerId) =>
        IconCancelProcCore(NoticeType.FinishVorrun, notice => notice.AnyInnerId != innerId || notice.AreaId != _areaId);

    public void CancelEmargencyKandume() => IconCancelProcCore(NoticeType.EmergencyKandume, static _ => false);

    public void CancelDaily() => IconCancelProcCore(NoticeType.Daily, static _ => false);

    /// <summary>
    /// The keep test returns true for notices of this kind that stay; a test that is constantly
    /// false clears the kind.
    /// </summary>
    private void IconCancelProcCore(NoticeType type, Func<YorozuNotice, bool> keep)
    {
        // A match in the balloon has already left the queue, so the balloon is released; otherwise
        // the waiting matches are removed.
        if (latestFukidashi is { } shown && shown.ThisType == type && !keep(shown))
        {
            ReleaseFukidashi();
        }
        else
        {
            RemoveFromQueue(notice => notice.ThisType == type && !keep(notice));
        }

        ShutdownMascotIfEmpty();
        if (!_registeredNotices.TryGetValue(type, out var list))
        {
            return;
        }

        // The copy is needed because Where reads the list lazily and would find it empty after the
        // Clear.
        var kept = list.Where(keep).ToList();
        list.Clear();
        foreach (var notice in kept)
        {
            list.AddLast(notice);
        }

        _updateIconState(type);
        _serializeUIState();
    }

    private void ReleaseFukidashi()
    {
        latestFukidashi = null;
        // Drops the reserved action, so the closing balloon does not light the icon of a withdrawn
        // notice.
        TheYorozuRoot?.CancelFukidashi();
        Trigger("yrz_fkds_out");
    }

    private void RemoveFromQueue(Func<YorozuNotice, bool> removeIfTrue)
    {
        var node = _noticesQueue.First;
        while (node is not null)
        {
            // Read before the removal, since a removed node no longer leads to its successor.
            var next = node.Next;
            if (removeIfTrue(node.Value))
            {
                _noticesQueue.Remove(node);
            }

            node = next;
        }
    }

    private void _updateIconState(NoticeType type)
    {
        var list = RegisteredNotices(type);
        // A finish notice counts only for this area: if just area 102 is listed while the field is
        // 101, the icon goes out. This method only hides icons and never lights one.
        var lit = type == NoticeType.FinishVorrun ? list.Any(notice => notice.AreaId == _areaId) : list.Count != 0;
        if (!lit)
        {
            TheYorozuRoot?.HideLeftIcon((int)type);
        }
    }

    /// <summary>Withdraws the finish-dig notices of an area from icons, queue and balloon.</summary>
    public void ClearCurrentStageVorrunNotice(int areaId)
    {
        // Without a list no finish notice was merged or posted here, so queue and balloon need no
        // search.
        if (!_registeredNotices.TryGetValue(NoticeType.FinishVorrun, out var list))
        {
            return;
        }

        var node = list.First;
        while (node is not null)
        {
            var next = node.Next;
            if (node.Value.AreaId == areaId)
            {
                list.Remove(node);
            }

            node = next;
        }

        RemoveFromQueue(notice => notice.ThisType == NoticeType.FinishVorrun && notice.AreaId == areaId);
        ShutdownMascotIfEmpty();
        if (latestFukidashi is { ThisType: NoticeType.FinishVorrun } shown && shown.AreaId == areaId)
        {
            ReleaseFukidashi();
        }

        // Must follow the removals above, because it judges the icon by what is left in the list.
        _updateIconState(NoticeType.FinishVorrun);
        _serializeUIState();
    }
}
