using Engine;
using Utils = CVFramework.Utilities.Utilities;

namespace Corvale.ProjectileSystem
{
    /// <summary>Gives a world point around a centre.</summary>
    public abstract class PositionProviderBase : Behaviour
    {
        public abstract Vector3 GetPosition();
    }

    /// <summary>A random point at most the drawn radius from the centre horizontally, at a set height.</summary>
    public class CircularPositionProvider : PositionProviderBase
    {
        [SerializeField] Transform _center;
        [SerializeField] float _height;
        [SerializeField] float _minRadius;
        [SerializeField] float _maxRadius;
        [SerializeField] bool _isDebugEnabled;

        public Transform Center { get => _center; set => _center = value; }
        public float Height { get => _height; set => _height = value; }
        public float MinRadius { get => _minRadius; set => _minRadius = value; }
        public float MaxRadius { get => _maxRadius; set => _maxRadius = value; }
        public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

        public override Vector3 GetPosition()
        {
            float a = Utils.NextFloat(_minRadius, _maxRadius);
            var u = Rand.onUnitSphere;
            var c = _center.position;
            return new Vector3(c.x + a * u.x, _height, c.z + a * u.y);
        }

        /// <summary>Keeps the maximum radius at least the minimum.</summary>
        public void OnValidate()
        {
            if (_maxRadius < _minRadius) _maxRadius = _minRadius;
        }
    }

    /// <summary>The centre's position plus a fixed offset.</summary>
    public class OffsetPositionProvider : PositionProviderBase
    {
        [SerializeField] Transform _center;
        [SerializeField] Vector3 _offset;

        public Transform Center { get => _center; set => _center = value; }
        public Vector3 Offset { get => _offset; set => _offset = value; }

        public override Vector3 GetPosition() => _center.position + _offset;
    }
}
