/*
 * Advances one playing system by a time step. Existing particles are aged and moved first, then
 * emission covers whatever part of the step lies past the start delay, cut into spans at cycle
 * ends. Each span turns the rate and the due bursts into spawns, which append to the shared
 * particle array up to the maximum. The delay, cycle time, fractional carry and burst counters
 * persist between steps, so a play must set them up and reserve room before its first step.
 */
using System;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Downward acceleration that <see cref="MainModule.gravityModifier"/> scales.</summary>
    public const float Gravity = 9.81f;

    // Cycles shorter than this are treated as this long, so a zero duration cannot spin the emitter.
    const float MinimumDuration = 0.0001f;

    void Simulate(float dt)
    {
        // Moving comes first so that a particle born in this step is neither aged nor moved until
        // the next one.
        MoveParticles(dt);
        if (emitting) Emit(dt);
    }

    void MoveParticles(float dt)
    {
        // A change of velocity along Y of the simulation space, so in Local space particles fall
        // along the object's own Y axis.
        var fall = new Vector3(0f, -Gravity * mainModule.gravityModifier * dt, 0f);
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // The last live particle fills the gap and i stays put, so the moved one still
                // gets its step. Array order is therefore not birth order.
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void Emit(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // The delay is now zero or negative, and its overshoot is the time left to emit: 0.05
            // left and a step of 0.08 give 0.03.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        float duration = MathF.Max(mainModule.duration, MinimumDuration);
        float from = cycleTime;
        float to = from + dt;
        // A step can cross several cycle ends. With duration 1, cycle time 0.9 and a step of 0.3,
        // it emits [0.9, 1), then [0, 0.2).
        while (to >= duration)
        {
            EmitSpan(from, duration);
            if (!mainModule.loop)
            {
                cycleTime = duration;
                emitting = false;
                return;
            }
            to -= duration;
            from = 0f;
            ResetBursts();
        }
        EmitSpan(from, to);
        cycleTime = to;
    }

    /// <summary>Emits the rate's share and the bursts due in [from, to) of the cycle.</summary>
    void EmitSpan(float from, float to)
    {
        // The span runs backwards when the duration was shortened below the current cycle time
        // during play.
        if (!emissionModule.enabled || to < from) return;
        float rate = emissionModule.rateOverTime.Average * emissionModule.rateOverTimeMultiplier;
        if (rate > 0f)
        {
            // The fraction carries over between steps and cycles: at rate 10 and steps of 0.016,
            // the seventh reaches 1.12, spawns one and keeps 0.12.
            emitCarry += rate * (to - from);
            int n = (int)MathF.Floor(emitCarry);
            emitCarry -= n;
            for (int k = 0; k < n; k++) Spawn();
        }

        var bursts = emissionModule.Bursts;
        if (burstFired.Length != bursts.Count) ResetBursts();
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            float interval = MathF.Max(burst.repeatInterval, MinimumDuration);
            // A cycleCount of zero or less repeats until the span's end breaks the loop.
            while (burst.cycleCount <= 0 || burstFired[b] < burst.cycleCount)
            {
                float at = burst.time + burstFired[b] * interval;
                if (at >= to) break;
                // Counted before the check below, so a skipped repeat also advances the loop.
                burstFired[b]++;
                if (at < from) continue; // its moment passed while emission was off
                int n = Math.Max(0, (int)MathF.Round(burst.count.Draw()));
                for (int k = 0; k < n; k++) Spawn();
            }
        }
    }

    void ResetBursts()
    {
        int n = emissionModule.Bursts.Count;
        if (burstFired.Length != n) burstFired = new int[n];
        else Array.Clear(burstFired);
    }

    /// <summary>Makes room for as many particles as the settings can keep alive at once, and for the burst counters.</summary>
    void Reserve()
    {
        int peak = PeakCount();
        if (particles.Length < peak) Array.Resize(ref particles, peak);
        int n = emissionModule.Bursts.Count;
        if (burstFired.Length != n) burstFired = new int[n];
    }

    // The steady rate over the longest life, plus the bursts of every cycle a particle can live through; at most the maximum.
    int PeakCount()
    {
        int max = Math.Max(0, mainModule.maxParticles);
        float life = MathF.Max(0f, MathF.Max(mainModule.startLifetime.constantMin, mainModule.startLifetime.constantMax) * mainModule.startLifetimeMultiplier);
        var rateCurve = emissionModule.rateOverTime;
        float rate = MathF.Max(0f, MathF.Max(rateCurve.constantMin, rateCurve.constantMax) * emissionModule.rateOverTimeMultiplier);
        // One more for the carried fraction of a steady rate.
        double peak = rate > 0f ? Math.Ceiling((double)rate * life) + 1d : 0d;
        float duration = MathF.Max(mainModule.duration, MinimumDuration);
        // A looping system with life 2 and duration 1 counts 3 cycles of bursts, as particles of
        // earlier cycles are still alive.
        double cycles = mainModule.loop ? 1d + Math.Ceiling(life / duration) : 1d;
        foreach (var burst in emissionModule.Bursts)
        {
            double count = Math.Max(0f, MathF.Max(burst.count.constantMin, burst.count.constantMax));
            double repeats = burst.cycleCount > 0 ? burst.cycleCount : Math.Ceiling(duration / MathF.Max(burst.repeatInterval, MinimumDuration));
            peak += Math.Round(count) * repeats * cycles;
        }
        // Compared as a double, since the sum can exceed the range of int.
        return peak >= max ? max : (int)peak;
    }

    void Spawn()
    {
        int max = Math.Max(0, mainModule.maxParticles);
        // At the maximum the spawn is dropped, not postponed.
        if (count >= max) return;
        // Needed when settings were raised after the room was reserved.
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(max, particles.Length * 2));

        ShapeSample(out var localPosition, out var localDirection);
        float speed = mainModule.startSpeed.Draw() * mainModule.startSpeedMultiplier;
        var p = new Particle
        {
            startLifetime = mainModule.startLifetime.Draw() * mainModule.startLifetimeMultiplier,
            startSize = mainModule.startSize.Draw() * mainModule.startSizeMultiplier,
            startColor = mainModule.startColor,
        };
        p.remainingLifetime = p.startLifetime;
        if (p.remainingLifetime <= 0f) return;

        if (mainModule.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var t = transform;
            p.position = t.TransformPoint(localPosition);
            // Only rotated, so the object's scale leaves the speed alone.
            p.velocity = t.rotation * localDirection * speed;
        }
        else
        {
            p.position = localPosition;
            p.velocity = localDirection * speed;
        }
        particles[count++] = p;
    }

    void ShapeSample(out Vector3 position, out Vector3 direction)
    {
        if (!shapeModule.enabled)
        {
            position = Vector3.zero;
            direction = Vector3.forward;
            return;
        }
        float radius = MathF.Max(0f, shapeModule.radius);
        switch (shapeModule.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                direction = Rand.onUnitSphere;
                if (shapeModule.shapeType == ParticleSystemShapeType.Hemisphere && direction.z < 0f) direction.z = -direction.z;
                // Uniform along the radius, not by volume, so particles crowd towards the centre.
                position = direction * (radius * Rand.value);
                return;
            }
            default:
            {
                var disc = Rand.insideUnitCircle * radius;
                position = new Vector3(disc.x, disc.y, 0f);
                float spread = Mathf.Clamp(shapeModule.angle, 0f, 90f) * Mathf.Deg2Rad;
                // Particles at the rim lean out by the full angle, at the centre not at all.
                var outward = radius > 0f ? new Vector3(disc.x, disc.y, 0f) / radius : Vector3.zero;
                // At 45 degrees the rim leans by 45, and halfway out by about 27, the arctangent
                // of 0.5.
                direction = (Vector3.forward + outward * MathF.Tan(spread)).normalized;
                // A point has no rim to lean from, so a random tilt within the angle replaces it.
                if (radius == 0f)
                {
                    var tilt = Rand.insideUnitCircle * MathF.Tan(spread);
                    direction = new Vector3(tilt.x, tilt.y, 1f).normalized;
                }
                return;
            }
        }
    }
}
