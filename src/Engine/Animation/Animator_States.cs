/*
 * Runs the state machine: Advance moves each layer's normalised time on, then TryTransition scans
 * that layer's transitions in list order and enters the first one that passes. A layer changes
 * state at most once per call. Layers run in index order and share one set of parameter values, so
 * a trigger consumed by layer 0 is already clear when layer 1 is tested in the same call.
 */
namespace FrontlineDelta.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Advances every layer, then takes the first transition whose exit time and conditions hold.</summary>
    internal void Advance(float scaledSeconds, float realSeconds)
    {
        if (_controller is null)
        {
            return;
        }

        var delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? realSeconds : scaledSeconds) * Speed;
        for (var l = 0; l < _stateIndex.Length; l++)
        {
            // A negative index means the layer has no current state.
            if (_stateIndex[l] < 0)
            {
                continue;
            }

            var layer = _controller.Layers[l];
            // Normalised time counts state lengths and is not wrapped: 0.1 s at state speed 2 in a
            // 0.5 s state adds 0.4, and an exit time of 2 waits for two full lengths.
            var state = layer.States[_stateIndex[l]];
            // A state of no length is over as soon as it starts.
            _normalizedTime[l] = state.LengthSeconds > 0f
                ? _normalizedTime[l] + (delta * state.Speed / state.LengthSeconds)
                : MathF.Max(_normalizedTime[l], 1f);
            TryTransition(layer, l, state);
        }
    }

    private void TryTransition(AnimatorLayer layer, int layerIndex, AnimatorState current)
    {
        var transitions = layer.Transitions;
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            // A transition from any state is skipped while its target is current; otherwise it
            // would restart that state on every call for as long as its conditions held.
            if (transition.From is null ? transition.To == current.Name : transition.From != current.Name)
            {
                continue;
            }

            if (transition.ExitTime is { } exit && _normalizedTime[layerIndex] < exit)
            {
                continue;
            }

            if (!ConditionsHold(transition))
            {
                continue;
            }

            // Looked up before triggers are consumed, so an unknown target leaves them set for the
            // transitions after it.
            var target = layer.IndexOf(transition.To);
            if (target < 0)
            {
                WarnOnce("state:" + transition.To, $"{this}: transition to unknown state '{transition.To}'.");
                continue;
            }

            ConsumeTriggers(transition);
            _stateIndex[layerIndex] = target;
            // Time beyond the exit point is not carried over; the new state starts at 0 and first
            // advances on the next call.
            _normalizedTime[layerIndex] = 0f;
            return;
        }
    }

    // Indexed loops: a foreach over the read-only list would box an enumerator for every transition tested, every frame.
    private bool ConditionsHold(AnimatorTransition transition)
    {
        // With no conditions the loop is skipped and the result is true, so the exit time alone
        // decides.
        var conditions = transition.Conditions;
        for (var c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            var i = _controller!.ParameterIndex(condition.Parameter);
            if (i < 0)
            {
                WarnOnce("param:" + condition.Parameter, $"{this}: transition tests unknown parameter '{condition.Parameter}'.");
                return false;
            }

            if (!condition.Holds(_values[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Must follow a successful ConditionsHold, which has shown that every parameter index is
    /// valid. Bools and numbers keep their values.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            var i = _controller!.ParameterIndex(condition.Parameter);
            if (_controller.Parameters[i].Type == AnimatorParameterType.Trigger)
            {
                _values[i] = 0f;
            }
        }
    }
}
