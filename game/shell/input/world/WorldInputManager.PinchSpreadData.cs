using Engine;

public partial class WorldInputManager
{
    /// <summary>One running pinch: a reference finger, a second finger and the anchor between them.</summary>
    public class PinchSpreadData
    {
        public int RefFingerID;
        public int FingerID;

        /// <summary>The midpoint of the two fingers in the main camera's viewport (0..1).</summary>
        public Vector2 PinchSpreadAnchorInViewport;

        public Vector2 RefInputPrevPos;
        public Vector2 RefInputCurPos;
        public Vector2 InputPrevPos;
        public Vector2 InputCurPos;

        public PinchSpreadData(int refFingerID, int fingerID)
        {
            RefFingerID = refFingerID;
            FingerID = fingerID;
        }

        public void UpdateRefInput(Vector2 prev, Vector2 cur)
        {
            RefInputPrevPos = prev;
            RefInputCurPos = cur;
        }

        public void UpdateInput(Vector2 prev, Vector2 cur)
        {
            InputPrevPos = prev;
            InputCurPos = cur;
        }

        /// <summary>Sets the anchor to the viewport point of the two screen points' midpoint (depth 0).</summary>
        public void CalculatePinchSpreadAnchor(Vector2 refPoint, Vector2 point)
        {
            var mid = (refPoint + point) / 2f;
            var camera = Camera.main;
            if (camera != null)
            {
                var v = camera.ScreenToViewportPoint(new Vector3(mid.x, mid.y, 0f));
                PinchSpreadAnchorInViewport = new Vector2(v.x, v.y);
                return;
            }
            // Without a camera the viewport is the whole screen.
            PinchSpreadAnchorInViewport = new Vector2(mid.x / Screen.width, mid.y / Screen.height);
        }
    }
}
