using System;
using Engine;

namespace MVVM
{
    /// <summary>
    /// One source of steering. Polled once per frame while <see cref="IsActive"/>: the first frame with input
    /// raises started, every further frame with input performed, the first frame without input cancelled.
    /// </summary>
    public abstract class MoveInputControllerBase : IDisposable
    {
        // Directions this short count as zero for IgnoreZeroDir.
        const float MinDirectionLength = 0.00001f;

        bool disposedValue;

        protected MoveInputControllerBase(bool isActive, bool ignoreZeroDir)
        {
            IsActive = isActive;
            IgnoreZeroDir = ignoreZeroDir;
        }

        public event Action<Vector2, MoveInputControllerBase>? OnInputStarted;
        public event Action<Vector2, MoveInputControllerBase>? OnInputPerformed;
        public event Action<Vector2, MoveInputControllerBase>? OnInputCancelled;

        /// <summary>A started movement has not been cancelled yet.</summary>
        public bool IsMoveInputStarted { get; private set; }

        /// <summary>The manager polls the controller only while this is true.</summary>
        public bool IsActive { get; set; }

        /// <summary>A start waits for a frame whose direction is not zero.</summary>
        public bool IgnoreZeroDir { get; set; }

        public void Dispose()
        {
            Dispose(true);
            GC.SuppressFinalize(this);
        }

        /// <summary>Runs the disposal once; with false it only marks the controller disposed.</summary>
        protected virtual void Dispose(bool disposing)
        {
            if (disposedValue) return;
            if (disposing) DisposeCustomActions();
            disposedValue = true;
        }

        /// <summary>One poll: reads the direction once and raises what the movement's state calls for.</summary>
        public virtual void CheckInput()
        {
            if (!CheckIfInputShouldProcessed()) return;
            CheckForEvents(CheckDirection());
        }

        /// <summary>Whether this frame's poll goes on to read the direction.</summary>
        public bool CheckIfInputShouldProcessed() => IsMoveInputStarted || IsAnyInput() || AdditionalInputEligibleCheck();

        /// <summary>Raises started, performed or cancelled for this frame's direction.</summary>
        public void CheckForEvents(Vector2 direction)
        {
            bool any = IsAnyInput();
            if (!IsMoveInputStarted && any)
            {
                if (IgnoreZeroDir && direction.magnitude <= MinDirectionLength) return;
                MoveStarted(direction);
            }
            else if (IsMoveInputStarted && any) MovePerformed(direction);
            else if (IsMoveInputStarted) MoveCancelled(direction);
        }

        public void MoveStarted(Vector2 direction)
        {
            IsMoveInputStarted = true;
            OnInputStarted?.Invoke(direction, this);
        }

        public void MovePerformed(Vector2 direction) => OnInputPerformed?.Invoke(direction, this);

        public void MoveCancelled(Vector2 direction)
        {
            IsMoveInputStarted = false;
            OnInputCancelled?.Invoke(direction, this);
        }

        protected virtual void DisposeCustomActions() { }

        /// <summary>This frame's steering direction.</summary>
        protected abstract Vector2 CheckDirection();

        /// <summary>Whether the player steers this frame.</summary>
        protected abstract bool IsAnyInput();

        protected abstract bool AdditionalInputEligibleCheck();
    }
}
