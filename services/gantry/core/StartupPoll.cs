using System;
using System.Collections;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// A bounded start-up wait: checks a condition every interval of scaled time (0: every frame) and gives up
    /// once the service has had the bound in real seconds. Time during which <c>held</c> answers true (the
    /// player looking at a pop-up) does not count, and a frozen time scale cannot stop the bound.
    /// </summary>
    public sealed class StartupPoll
    {
        readonly float interval;
        readonly float bound;
        readonly Func<bool>? held;

        public StartupPoll(float interval, float bound, Func<bool>? held = null)
        {
            this.interval = interval;
            this.bound = bound;
            this.held = held;
        }

        /// <summary>Whether the last wait ended at the bound rather than on its condition.</summary>
        public bool TimedOut { get; private set; }

        /// <summary>Real seconds the service has had so far in the last wait.</summary>
        public float Served { get; private set; }

        /// <summary>The wait: ends on the first check at which the condition holds, or at the bound.</summary>
        public IEnumerator Until(Func<bool> done)
        {
            TimedOut = false;
            Served = 0f;
            float last = Time.realtimeSinceStartup;
            float pollStart = Time.time;
            while (true)
            {
                yield return null;
                float now = Time.realtimeSinceStartup;
                if (held == null || !held()) Served += now - last;
                last = now;
                if (Time.time - pollStart >= interval)
                {
                    pollStart = Time.time;
                    if (done()) yield break;
                }
                if (Served >= bound)
                {
                    TimedOut = true;
                    yield break;
                }
            }
        }
    }
}
