/*
 * Holds the started routines in one list and drops finished ones only after a pass, so indices
 * stay valid meanwhile.
 */
namespace MoxGame.Engine;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static void Add(Routine routine) => Routines.Add(routine);

    public static void Resume(bool endOfFrame)
    {
        // The count is fixed first: routines started during the pass have already run in Start.
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            Routines[i].Resume(endOfFrame);
        }

        Routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void StopAll(Component owner, bool onlyActiveBound)
    {
        // Stop only sets a flag, so the list keeps its shape here.
        foreach (var routine in Routines)
        {
            if (routine.Owner == owner && (routine.EndsWhenInactive || !onlyActiveBound))
            {
                routine.Stop();
            }
        }
    }
}
