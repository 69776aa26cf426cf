/*
 * Takes coins one at a time from ResourcePoolManager, shows each at the spawn position, turns it
 * to a random heading and starts its jump to a landing point of its own. No coin is remembered
 * between calls, so a second drop adds to the first.
 */
using CVFramework.Utilities;
using Engine;

/// <summary>Scatters pooled coins round a point with jump tweens: once when it starts and on each <see cref="DropMoneys"/>.</summary>
public class SingleMoneyDropBehaviour : Behaviour
{
    [SerializeField] Transform _targetTransform;
    [SerializeField] SingleMoney _moneyTemplate;
    [SerializeField] Transform _moneySpawnPos;
    [SerializeField] Transform _moneyDropPos;
    [SerializeField] float _dropRadiusCoefficient;
    [SerializeField] int _dropAmount;
    [SerializeField] float _dropDuration;

    public Transform TargetTransform { get => _targetTransform; set => _targetTransform = value; }
    public SingleMoney MoneyTemplate { get => _moneyTemplate; set => _moneyTemplate = value; }
    public Transform MoneySpawnPos { get => _moneySpawnPos; set => _moneySpawnPos = value; }
    public Transform MoneyDropPos { get => _moneyDropPos; set => _moneyDropPos = value; }
    public float DropRadiusCoefficient { get => _dropRadiusCoefficient; set => _dropRadiusCoefficient = value; }
    public int DropAmount { get => _dropAmount; set => _dropAmount = value; }
    public float DropDuration { get => _dropDuration; set => _dropDuration = value; }

    protected override void Start() => DropMoneys();

    public void DropMoneys()
    {
        for (int i = 0; i < _dropAmount; i++)
        {
            var coin = ResourcePoolManager.Instance!.LoadResource(_moneyTemplate);
            // A null from the pool ends the whole drop, not just this coin; those already thrown
            // stay.
            if (coin == null) return;
            coin.gameObject.SetActive(true);
            var t = coin.transform;
            t.position = _moneySpawnPos.position;
            t.Rotate(Vector3.up, 10f * Utilities.NextInt(0, 36), Space.World);
            // Only x and z of the random point are used, as the height comes from the drop
            // position. With p.x 0.6, p.z -0.8 and a coefficient of 5, the coin lands 3 along x
            // and 4 back along z from the target.
            var p = Utilities.RandomOnSphere(1f);
            var target = _targetTransform.position;
            t.TweenJump(new Vector3(target.x + p.x * _dropRadiusCoefficient, _moneyDropPos.position.y, target.z + p.z * _dropRadiusCoefficient), 1f, 1, _dropDuration);
        }
    }
}
