using Housecat.Engine.Input;

namespace Housecat.Engine;

public sealed partial class Runtime
{
    private static readonly Action<Behaviour> CallStart = static b => b.Start();
    private static readonly Action<Behaviour> CallUpdate = static b => b.Update();
    private static readonly Action<Behaviour> CallFixedUpdate = static b => b.FixedUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.LateUpdate();

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds: input (a full-screen ad takes it
    /// first), fixed steps (fixed updates, physics, contact and UI trigger messages), Start, Update,
    /// routines and delayed calls, LateUpdate, tweens and cutscenes, destruction and scene switching,
    /// then the preference flush. While an ad holds the game, game time stands still and the sound is ducked.
    /// </summary>
    public void Frame(float realDelta, InputSnapshot? input = null)
    {
        current = this;
        var snapshot = input ?? InputSnapshot.Empty;
        if (Services.Ads.TakeInput(snapshot))
        {
            snapshot = InputSnapshot.Empty;
        }

        var held = Services.Ads.HoldingGame;
        Mixer.Ducked = held;
        Clock.BeginFrame(realDelta, held);
        Input.Begin(snapshot, Clock);
        Ui.ProcessPointer();

        // Behaviours enabled last frame start before the physics step can send them contacts, and
        // those enabled during the fixed steps start before their first Update.
        RunStarts();
        RunFixedSteps();
        RunStarts();
        ForEachActive(CallUpdate);
        RunRoutines();
        RunInvokes();
        ForEachActive(CallLateUpdate);
        Tweens.Advance(Clock.DeltaTime);
        Cutscenes.Advance(Clock.DeltaTime);
        RunDestroys();
        Scenes.EndOfFrame();
        Services.Pump();
        Prefs.FlushIfDirty(Clock.RealTime);
        ShowSaveProblem();
    }

    /// <summary>Keeps the lasting notice in step with the store: shown while saves fail, gone once one works.</summary>
    private void ShowSaveProblem() =>
        Notices.Set(SaveNoticeKey, Prefs.SaveProblem is { } problem ? $"Progress can't be saved: {problem}" : null);

    private void RunFixedSteps()
    {
        var step = Clock.FixedDeltaTime;
        var steps = 0;
        while (Clock.Accumulator >= step - 1e-7)
        {
            if (steps == Clock.MaxFixedStepsPerFrame)
            {
                Clock.Accumulator = 0;
                break;
            }

            Clock.Accumulator -= step;
            steps++;
            Clock.InFixedStep = true;
            try
            {
                ForEachActive(CallFixedUpdate);
                Physics.Step(step);
                Physics.DispatchMessages();
                Ui.FixedStep();
            }
            finally
            {
                Clock.InFixedStep = false;
            }

            Clock.FixedStepCount++;
        }
    }

    private void RunStarts()
    {
        var count = pendingStart.Count;
        for (var i = 0; i < count && i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.IsActiveAndEnabled && !b.Started)
            {
                b.Started = true;
                Call(b, CallStart);
            }
        }

        // Keep those enabled during this pass (they start next frame) and any not yet started.
        pendingStart.RemoveAll(static b => b.Started || !b.IsAlive || !b.EnabledCalled);
    }

    private void ForEachActive(Action<Behaviour> call)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsAlive && b.Enabled && b.SceneObject.ActiveInHierarchy)
            {
                Call(b, call);
            }
        }
    }

    private void RunDestroys()
    {
        if (pendingDestroy.Count > 0)
        {
            for (var i = 0; i < pendingDestroy.Count; i++)
            {
                var d = pendingDestroy[i];
                if (d.Due > Clock.Time + 1e-9)
                {
                    continue;
                }

                if (d.Obj is not null)
                {
                    DestroyNow(d.Obj);
                }
                else if (d.Component is not null)
                {
                    DestroyComponentNow(d.Component);
                }

                pendingDestroy.RemoveAt(i);
                i--;
            }
        }

        if (behavioursNeedCompacting)
        {
            behaviours.RemoveAll(static b => !b.IsAlive);
            behavioursNeedCompacting = false;
        }
    }
}
