/*
 * Lets other code add to the field's flow in two ways: events put into reservedPreWaitProcesses,
 * and callbacks hung on a state that is looked up by its id through TheController. Most look-ups
 * also test the state's concrete type; on a mismatch the hook is dropped, except that the dig
 * result hooks answer with null at once. The awaiter methods create an awaiter and hand its
 * SetResult over as the callback, so awaiting and calling back share one path. Hooks for map
 * starts, opened lists and camera moves are kept in the scene's own members instead of in a state.
 */
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field;

/// <summary>
/// Moments of the field's flow that other code can wait for without owning the states, and the
/// events that run before the main wait takes input again. Every hook runs once.
/// </summary>
public sealed partial class GameFieldScene
{
    /// <summary>Queues a story for the main wait; an empty label queues nothing.</summary>
    public void PushReservedStory(string? label)
    {
        if (string.IsNullOrEmpty(label))
        {
            return;
        }

        // The story joins the tail, so events queued earlier come out before it.
        reservedPreWaitProcesses.Enqueue(PreMainWaitUserInputEvent.CreateStoryEvent(label));
    }

    /// <summary>Puts an event at the head of the queue the main wait takes before input; the others keep their order behind it.</summary>
    public void PushFrontPreWaitEvent(PreMainWaitUserInputEvent head)
    {
        // A queue cannot insert at its head, so the waiting events are copied out before the clear
        // and added again behind the new one: [A, B] with head H becomes [H, A, B].
        var former = reservedPreWaitProcesses.ToList();
        reservedPreWaitProcesses.Clear();
        reservedPreWaitProcesses.Enqueue(head);
        foreach (var queued in former)
        {
            reservedPreWaitProcesses.Enqueue(queued);
        }
    }

    /// <summary>Queues a mission's tile change for the main wait; an effect without a type queues nothing.</summary>
    public void PushReservedChangeOverTile(KoukaDetails? kouka)
    {
        // Type is only tested for being present; its value does not choose the event, and only
        // Param travels on.
        if (kouka is null || string.IsNullOrEmpty(kouka.Type))
        {
            return;
        }

        reservedPreWaitProcesses.Enqueue(PreMainWaitUserInputEvent.CreateChengeOverEvent(kouka.Param));
    }

    /// <summary>Queues the story and plays the queue's first story now.</summary>
    public void PlayStoryImmediate(string label)
    {
        // The label is queued before the state changes, so the story is already waiting when
        // ActPlaying begins. If another story was queued earlier, that one is first and this label
        // stays behind it. An empty label queues nothing, yet the state still changes.
        PushReservedStory(label);
        TheController.Next(GameFieldStates.ActPlaying);
    }

    /// <summary>
    /// Takes the first story event of the pre-wait queue and gives its label; the other events keep
    /// their places. None when no story waits.
    /// </summary>
    public string? TakeFirstReservedStory()
    {
        // The whole queue is emptied once and the events to keep are collected in order. From
        // [tile change, story A, story B] the result is A, and [tile change, story B] remains.
        var kept = new Queue<PreMainWaitUserInputEvent>();
        string? label = null;
        while (reservedPreWaitProcesses.TryDequeue(out var queued))
        {
            if (label is null && queued.thisEventType == PreMainWaitUserInputEvent.EventType.PlayStory)
            {
                label = queued.TargetId;
                continue;
            }

            kept.Enqueue(queued);
        }

        // The kept events go back into the same queue object, which is empty by now, so their
        // order is unchanged.
        foreach (var queued in kept)
        {
            reservedPreWaitProcesses.Enqueue(queued);
        }

        return label;
    }

    public void AddInjectOnMain(Action action) => TheController.GetState(GameFieldStates.MainWaitUserInput).AddInjectOnUpdate(action);

    public void ForceYorozuCheckOnMain()
    {
        // The force calls exist only on the concrete main wait class, so the state found by id is
        // cast first; any other type leaves the call without effect.
        if (TheController.GetState(GameFieldStates.MainWaitUserInput) is MainWaitUserInputState main)
        {
            main.ForceYorozuCheck();
        }
    }

    public void ForceInvokeStartEffect()
    {
        if (TheController.GetState(GameFieldStates.MainWaitUserInput) is MainWaitUserInputState main)
        {
            main.ForceInvokeStartEffect();
        }
    }

    /// <summary>
    /// Runs the hooks gathered by AddOnFreeMapStarted; the main map has its own pair with a
    /// separate collection.
    /// </summary>
    public void ExecuteOnFreeMapStarted() => _onFreeMapStarted.Execute();

    public void ExecuteOnMainMapStarted() => _onMainMapStarted.Execute();

    /// <summary>
    /// Completes when the main wait runs its injected update actions, because SetResult itself is
    /// the injected action.
    /// </summary>
    public QRNAwaiter AddInjectOnMainAwaiter()
    {
        var awaiter = new QRNAwaiter();
        AddInjectOnMain(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>
    /// Completes when the main wait is left, not on one of its updates, so the code behind it runs
    /// as the flow moves on to another state.
    /// </summary>
    public QRNAwaiter AddInjectOnLeaveMainAwaiter()
    {
        var awaiter = new QRNAwaiter();
        TheController.GetState(GameFieldStates.MainWaitUserInput).AddInjectOnLeave(awaiter.SetResult);
        return awaiter;
    }

    public void AddInjectOnVorrunMenu(Action action) => AfterUpdateOf<ShowDigMenuState>(GameFieldStates.ShowDigMenu, action);

    public QRNAwaiter AddInjectOnVorrunMenuAwaiter() => Awaiting(AddInjectOnVorrunMenu);

    public void AddInjectOnWorkingPluffinMenu(Action action) => AfterUpdateOf<ShowWorkingState>(GameFieldStates.ShowWorkingMenu, action);

    public QRNAwaiter AddInjectOnWorkingPluffinMenuAwaiter() => Awaiting(AddInjectOnWorkingPluffinMenu);

    /// <summary>
    /// The callback is answered in both cases: without a matching state it gets null straight away,
    /// so an awaiter built on it still completes. Callers must therefore accept a null list.
    /// </summary>
    public void AddWillOpenDigResult(Action<ListResult2Root?> callback)
    {
        if (TheController.GetState(GameFieldStates.ShowDigResult) is ShowDigResultState result)
        {
            result.AddWillOpenDigResult(callback);
        }
        else
        {
            callback(null);
        }
    }

    public QRNAwaiter<ListResult2Root?> AddWillOpenDigResultAwaiter()
    {
        var awaiter = new QRNAwaiter<ListResult2Root?>();
        AddWillOpenDigResult(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>
    /// Follows the same rule as AddWillOpenDigResult: a null button is the answer when there is no
    /// dig result state to wait for.
    /// </summary>
    public void AddInjectOnDigResultOpened(Action<Button?> callback)
    {
        if (TheController.GetState(GameFieldStates.ShowDigResult) is ShowDigResultState result)
        {
            result.AddOnDigResultOpened(callback);
        }
        else
        {
            callback(null);
        }
    }

    public QRNAwaiter<Button?> AddInjectOnDigResultOpenedAwaiter()
    {
        var awaiter = new QRNAwaiter<Button?>();
        AddInjectOnDigResultOpened(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>
    /// Unlike the two hooks above, this one has no fallback: without a matching state the action is
    /// dropped and is not called.
    /// </summary>
    public void AddInjectOnLeaveDigResult(Action action)
    {
        if (TheController.GetState(GameFieldStates.ShowDigResult) is ShowDigResultState result)
        {
            result.AddInjectOnLeave(action);
        }
    }

    public QRNAwaiter AddInjectOnLeaveDigResultAwaiter() => Awaiting(AddInjectOnLeaveDigResult);

    public void AddInjectOnDigResult(Action action)
    {
        if (TheController.GetState(GameFieldStates.ShowDigResult) is ShowDigResultState result)
        {
            result.AddInjectOnUpdate(action);
        }
    }

    public QRNAwaiter AddInjectOnDigResultAwaiter() => Awaiting(AddInjectOnDigResult);

    public void AddInjectOnYorozuButton(Action action) => AfterUpdateOf<ShowYorozuState>(GameFieldStates.ShowYorozu, action);

    public QRNAwaiter AddInjectOnYorozuButtonAwaiter() => Awaiting(AddInjectOnYorozuButton);

    public void AddInjectOnYorozuChangeToMission(Func<QRNAwaiter<bool>> hook)
    {
        if (TheController.GetState(GameFieldStates.ShowYorozu) is ShowYorozuState store)
        {
            store.AddOnChangedToMission(hook);
        }
    }

    public void AddOnBombListOpened(Func<QRNAwaiter<bool>> hook)
    {
        if (TheController.GetState(GameFieldStates.ShowBombList) is ShowBombListState bombs)
        {
            bombs.AddOnBombListOpened(hook);
        }
    }

    public void AddOnMenuOpened(Func<MapChipEntry, QRNAwaiter<bool>> hook)
    {
        if (TheController.GetState(GameFieldStates.ShowDigMenu) is ShowDigMenuState menu)
        {
            menu.AddOnMenuOpened(hook);
        }
    }

    /// <summary>
    /// The awaiter is returned in either case, but it is tied to the list's creation only when the
    /// item list state was found.
    /// </summary>
    public QRNAwaiter<ListVrnsitemRoot> AddInjectOnShowItemListAwaiter()
    {
        var awaiter = new QRNAwaiter<ListVrnsitemRoot>();
        if (TheController.GetState(GameFieldStates.ShowItemList) is ShowItemListState items)
        {
            items.AddInjectOnItemListCreated(awaiter.SetResult);
        }

        return awaiter;
    }

    public QRNAwaiter AddInjectOnPluffinShipped()
    {
        var awaiter = new QRNAwaiter();
        if (TheController.GetState(GameFieldStates.ShipPluffin) is ShipPluffinState ship)
        {
            ship.AddInjectOnPluffinShipped(awaiter.SetResult);
        }

        return awaiter;
    }

    public void AddOnScenarioEnd(Func<string, bool> predicate)
    {
        if (TheController.GetState(GameFieldStates.ActPlaying) is ActPlayingState story)
        {
            story.AddOnScenarioEnd(predicate);
        }
    }

    public void AddOnDataListOpened(Func<QRNAwaiter<bool>> hook) => _onDataListOpened.Add(hook);

    public void AddOnListTargetOpened(Func<QRNAwaiter<bool>> hook) => _onListTargetOpened.Add(hook);

    /// <summary>
    /// The hook is stored in the scene, not in a state, and runs when ExecuteOnFreeMapStarted is
    /// called.
    /// </summary>
    public void AddOnFreeMapStarted(Func<(bool Ready, QRNAwaiter<bool> Awaiter)> hook) => _onFreeMapStarted.Add(hook);

    public void AddOnMainMapStarted(Func<(bool Ready, QRNAwaiter<bool> Awaiter)> hook) => _onMainMapStarted.Add(hook);

    public QRNAwaiter AddInjectOnCameraWillMove()
    {
        var awaiter = new QRNAwaiter();
        _willCameraMove.Add(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>An awaiter of the next finished dig taken; it replaces the one held before, which then never completes.</summary>
    public QRNAwaiter GetOnTapFinishWorkingPluffinAwaiter()
    {
        var awaiter = new QRNAwaiter();
        _injectOnFinishWorking = awaiter.SetResult;
        return awaiter;
    }

    /// <summary>
    /// T is the class expected under the id. The caller must pair them correctly, since a mismatch
    /// drops the action without a sign.
    /// </summary>
    private void AfterUpdateOf<T>(GameFieldStates id, Action action) where T : GameFieldBase
    {
        if (TheController.GetState(id) is T state)
        {
            state.AddInjectOnAfterUpdate(action);
        }
    }

    /// <summary>
    /// Turns a method that takes a callback into one that returns an awaiter:
    /// Awaiting(AddInjectOnVorrunMenu) calls that method with SetResult as its action.
    /// </summary>
    private static QRNAwaiter Awaiting(Action<Action> adder)
    {
        var awaiter = new QRNAwaiter();
        adder(awaiter.SetResult);
        return awaiter;
    }
}
