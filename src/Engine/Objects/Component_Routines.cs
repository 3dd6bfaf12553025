using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using FrontlineDelta.Engine.Routines;

namespace FrontlineDelta.Engine.Objects;

public abstract partial class Component
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Type, string Name), (MethodInfo? Method, bool TakesArgument)> s_routineMethods = new();

    /// <summary>Starts a routine now: its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    /// <summary>
    /// Starts the routine returned by this component's method <paramref name="methodName"/> (public or private,
    /// returning an enumerator, with no parameter or one taking <paramref name="argument"/>), so that it can later be
    /// stopped by the same name. An unknown name logs an error and starts nothing.
    /// </summary>
    public Routine? StartRoutine(string methodName, object? argument = null)
    {
        var (method, takesArgument) = s_routineMethods.GetOrAdd((GetType(), methodName), static key => FindRoutineMethod(key.Type, key.Name));
        if (method is null)
        {
            Log.Error($"Routine '{methodName}' couldn't be started: {GetType().Name} has no such method returning an enumerator.");
            return null;
        }

        var args = takesArgument ? new[] { argument } : null;
        var body = (IEnumerator)method.Invoke(this, args)!;
        return Host.Routines.Start(this, body, methodName);
    }

    /// <summary>Stops every routine of this component that was started by <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName) => Host.Routines.StopByName(this, methodName);

    public void StopRoutine(Routine? routine) => Host.Routines.Stop(routine);

    public void StopAllRoutines() => Host.Routines.StopAllOwnedBy(this, keepInvokes: true);

    /// <summary>Calls the method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => InvokeRepeating(methodName, delaySeconds, 0f);

    /// <summary>Calls the method after a delay and then every <paramref name="repeatSeconds"/> (0: once), on scaled time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = GetType().GetMethod(methodName, MethodFlags, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        Host.Routines.Start(this, InvokeBody(method, delaySeconds, repeatSeconds), invokeName: methodName);
    }

    public void CancelInvoke() => Host.Routines.StopInvokes(this, null);

    public void CancelInvoke(string methodName) => Host.Routines.StopInvokes(this, methodName);

    public bool IsInvoking() => Host.Routines.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => Host.Routines.IsInvoking(this, methodName);

    // Found once per kind and name: a routine started by name in the middle of a fight (a charge going off)
    // must not list the type's methods each time.
    private static (MethodInfo? Method, bool TakesArgument) FindRoutineMethod(Type type, string methodName)
    {
        foreach (var method in type.GetMethods(MethodFlags))
        {
            if (method.Name == methodName && typeof(IEnumerator).IsAssignableFrom(method.ReturnType) && method.GetParameters().Length <= 1)
            {
                return (method, method.GetParameters().Length == 1);
            }
        }

        return (null, false);
    }

    private IEnumerator InvokeBody(MethodInfo method, float delaySeconds, float repeatSeconds)
    {
        yield return delaySeconds > 0f ? new WaitForSeconds(delaySeconds) : null;
        while (true)
        {
            try
            {
                method.Invoke(this, null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                Host.ReportException(this, method.Name, ex.InnerException);
            }

            if (repeatSeconds <= 0f)
            {
                yield break;
            }

            yield return new WaitForSeconds(repeatSeconds);
        }
    }
}
