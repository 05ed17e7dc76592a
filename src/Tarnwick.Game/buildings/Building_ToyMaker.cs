using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The toy maker: paid a batch of garbage from its window, it works for <see cref="productDownTime"/> seconds with a
/// green bar filling and its animation running, drops a gift box at <see cref="giftPos"/>, then cools down for
/// <see cref="coolDownTime"/> seconds with a red bar emptying before it takes another batch. It registers itself
/// with the toy-maker window, which reads this state. Nothing of a run is saved.
/// </summary>
public class Building_ToyMaker : BuildingClass
{
    public static readonly Color WorkingColor = Color.FromHex("#4CC85A");
    public static readonly Color CoolingColor = Color.FromHex("#E8504C");

    private const float SpinUpRate = 3f;

    public Animator? anim;
    public bool isActive;
    public bool isCoolDown;
    public float timer;
    public Transform? bar;
    public int countToStart = 300;
    public int currentCount;
    public float coolDownTime = 30f;
    public float productDownTime = 5f;
    public GameObject? giftsPrefab;
    public Transform? giftPos;

    /// <summary>Garbage one run costs.</summary>
    public int GetTheAmount() => countToStart * GameMaster.mainLevel;

    /// <summary>Whether a run can start now: the garbage is there and the building is neither working nor cooling.</summary>
    public bool EnoughMoney() => GameMaster.garbage >= GetTheAmount() && !isActive && !isCoolDown;

    protected override void Start()
    {
        base.Start();
        var window = WindowManager._instance.toyMakerPanel;
        window.btm = this;
        if (bar != null) bar.LocalScale = new Vector3(0f, 1f, 1f);
        window.Set(BarFill);
    }

    /// <summary>
    /// Takes the batch and starts a run. A run that cannot start (working, cooling, or the garbage ran short since
    /// the button was drawn) charges nothing, so a second tap never pays twice or starts an unpaid run.
    /// </summary>
    public override void PutMaterial()
    {
        if (!EnoughMoney()) return;
        int price = GetTheAmount();
        if (!GameController._instance.SpendGarbage(price)) return;
        currentCount = price;
        isActive = true;
    }

    protected override void Update()
    {
        // A locked toy maker does nothing.
        if (onMode == null || !onMode.ActiveInHierarchy) return;
        float dt = Time.DeltaTime;
        var window = WindowManager._instance.toyMakerPanel;
        if (isActive)
        {
            // The island number changed under a paid run: wait rather than finish it at the wrong price.
            if (currentCount != GetTheAmount()) return;
            timer += dt;
            SetBar(timer / productDownTime, WorkingColor);
            window.Set(BarFill);
            MoveAnimTowards(1f, dt * SpinUpRate);
            if (timer >= productDownTime)
            {
                isActive = false;
                GenerateGift();
                timer = 0f;
            }
            return;
        }
        if (isCoolDown)
        {
            timer += dt;
            SetBar(1f - timer / coolDownTime, CoolingColor);
            window.Set(BarFill);
            if (timer >= coolDownTime)
            {
                isCoolDown = false;
                timer = 0f;
            }
        }
        else
        {
            window.Set(0f);
        }
        MoveAnimTowards(0f, dt);
    }

    /// <summary>Ends a run: the gift box at its spot, the cool-down begins, the window closes and the rainbow plays.</summary>
    public void GenerateGift()
    {
        if (giftsPrefab != null && giftPos != null)
        {
            var gift = GameObject.Instantiate(giftsPrefab, giftPos);
            gift.Transform.LocalEulerAngles = Vector3.Zero;
            gift.Transform.LocalPosition = Vector3.Zero;
        }
        currentCount = 0;
        isCoolDown = true;
        // Only our own window: closing another open one would drop it and free the avatar it holds.
        var windows = WindowManager._instance;
        if (windows.CurrentWindow == WindowName.toyMaker) windows.CloseByEnum(WindowName.toyMaker);
        AudioManager._Instance.rainbow.StartPlay();
    }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float BarFill => bar?.LocalScale.X ?? 0f;

    private void SetBar(float fill, Color tint)
    {
        if (bar == null) return;
        bar.LocalScale = new Vector3(fill, 1f, 1f);
        var sprite = bar.FirstChild?.GameObject.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = tint;
    }

    private void MoveAnimTowards(float goal, float factor)
    {
        if (anim == null) return;
        anim.Speed += (goal - anim.Speed) * Math.Clamp(factor, 0f, 1f);
    }
}
