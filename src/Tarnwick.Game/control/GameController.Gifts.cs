using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Control;

/// <summary>Ground gifts that drop after enough pickups, the keys of the HUD key row, and the toys the player holds.</summary>
public partial class GameController
{
    /// <summary>Pickups after which a ground gift drops (strictly more than this).</summary>
    public const int PickupsPerGift = 200;

    /// <summary>A ground gift farther than this from the avatar is taken away.</summary>
    public const float GiftLeftBehindDistance = 25f;

    private const string GroundTag = "ground";

    private int giftCounter;
    private bool isGiftOn;
    private GameObject? currentGift;
    [NotCopied] private readonly List<RaycastHit> groundHits = new();

    /// <summary>The one copy of each kind of gift, shown again each time that kind drops: a drop makes nothing new.</summary>
    [NotCopied] private readonly Dictionary<GameObject, GameObject> giftCopies = new();

    /// <summary>Pickups counted towards the next ground gift.</summary>
    public int GiftCounter => giftCounter;

    /// <summary>The ground gift lying in the world, or null.</summary>
    public GameObject? CurrentGift => isGiftOn ? currentGift : null;

    public void AddGiftCounter(int _count) => giftCounter += _count;

    /// <summary>Drops a ground gift at <paramref name="_pos"/> if there is ground below it.</summary>
    public bool ShowGift(Vector3 _pos)
    {
        var ray = new Ray(new Vector3(_pos.X, 10f, _pos.Z), -Vector3.UnitY);
        Physics.RaycastAll(ray, float.PositiveInfinity, groundHits);
        bool onGround = false;
        for (int i = 0; i < groundHits.Count; i++)
        {
            if (groundHits[i].Collider.CompareTag(GroundTag)) onGround = true;
        }
        groundHits.Clear();
        if (!onGround || !WithinReach(_pos)) return false;

        float r = Rng.Value;
        GameObject? template;
        if (GameMaster.keys >= 3) template = r < 0.5f ? chestPrefab : garbagePrefab;
        else template = r <= 0.3f ? keyPrefab : r <= 0.6f ? chestPrefab : garbagePrefab;

        currentGift = GiftCopy(template!, _pos);
        isGiftOn = true;
        AudioManager._Instance.rainbow.StartPlay();
        return true;
    }

    private GameObject GiftCopy(GameObject template, Vector3 spot)
    {
        if (giftCopies.TryGetValue(template, out var copy) && !copy.IsDestroyed)
        {
            // A second gift of a kind while the first still lies out is a copy of its own, destroyed when it goes.
            if (copy.ActiveSelf) return GameObject.Instantiate(template, spot, Quaternion.Identity);
            copy.Transform.SetPositionAndRotation(spot, Quaternion.Identity);
            copy.SetActive(true);
            return copy;
        }
        // The first of its kind, or one whose copy was taken away by other means.
        copy = GameObject.Instantiate(template, spot, Quaternion.Identity);
        giftCopies[template] = copy;
        return copy;
    }

    /// <summary>
    /// The island's floor reaches past the shore fence, and a building stands on floor too: a gift there could be seen
    /// but never picked up, and it would hold back the next gift until the player walked away. A gift drops where a
    /// garbage piece may lie; a spot refused is tried afresh on a later frame.
    /// </summary>
    private bool WithinReach(Vector3 spot)
    {
        var area = mainGameObj == null ? null : mainGameObj.GetComponentInChildren<GarbageCreator>(includeInactive: true);
        return area?.pieceGround == null || area.islandRoot == null || area.pieceGround.Reachable(area.islandRoot, spot);
    }

    public void DestroyGift()
    {
        if (currentGift == null || currentGift.IsDestroyed) return;
        isGiftOn = false;
        if (giftCopies.ContainsValue(currentGift)) currentGift.SetActive(false);
        else GameObject.Destroy(currentGift);
    }

    /// <summary>Adds keys and redraws the HUD key row; the third key opens the key chest.</summary>
    public void AddKey(int _count)
    {
        var windows = WindowManager._instance;
        GameMaster.keys += _count;
        windows.keyHolder.SetActive(false);
        if (GameMaster.keys >= 3)
        {
            GameMaster.keys = 3;
            windows.ShowKeyChestPanel();
        }
        for (int i = 0; i < windows.keys.Count; i++) windows.keys[i].SetActive(i < GameMaster.keys);
        if (_count >= 1) AnimateNewestKey(windows);
    }

    /// <summary>Plays the toy presentation: a random toy, added, or toy <paramref name="_number"/>, added when asked.</summary>
    public void ShowToy(bool _isRandom, bool _add, int _number)
    {
        // An empty catalogue has no toy to draw; the presentation would show nothing and stop the avatar.
        if (_isRandom && toys.Count == 0) return;
        toyShow!.GameObject.SetActive(true);
        if (_isRandom) toyShow.ShowRandomToy();
        else toyShow.ShowToy(_number, _add);
    }

    public void AddToy(int _number)
    {
        var inventory = GameMaster.inventory;
        if (inventory.TryGetValue(_number, out int held)) inventory[_number] = held + 1;
        else inventory.Add(_number, 1);
        if (!GameMaster.ownedInventory.Contains(_number)) GameMaster.ownedInventory.Add(_number);
        CheckBackPack();
    }

    /// <summary>The backpack button's notice shows while the player holds a toy.</summary>
    public void CheckBackPack() => WindowManager._instance.backPackNotif.SetActive(GameMaster.inventory.Count >= 1);

    public void RemoveToy(int _number)
    {
        var inventory = GameMaster.inventory;
        if (inventory.TryGetValue(_number, out int held))
        {
            if (held - 1 <= 0) inventory.Remove(_number);
            else inventory[_number] = held - 1;
        }
        CheckBackPack();
    }

    private void RunGiftTimer()
    {
        var bodyPosition = mainChar.characterBody.Position;
        if (isGiftOn)
        {
            // A gift removed by other means counts as left behind, so the counting goes on.
            bool gone = currentGift == null || currentGift.IsDestroyed;
            if (gone || Vector3.Distance(currentGift!.Transform.Position, bodyPosition) > GiftLeftBehindDistance)
            {
                giftCounter = 0;
                isGiftOn = false;
                DestroyGift();
            }
            return;
        }
        if (giftCounter <= PickupsPerGift) return;

        float r1 = Rng.Range(3f, 5f);
        float q1 = Rng.Value;
        float r2 = Rng.Range(3f, 5f);
        float q2 = Rng.Value;
        float s1 = q1 > 0.5f ? 1f : -1f;
        float s2 = q2 > 0.5f ? 1f : -1f;
        if (ShowGift(new Vector3(bodyPosition.X + r1 * s1, bodyPosition.Y, bodyPosition.Z + r2 * s2))) giftCounter = 0;
    }

    /// <summary>The newest key pops up large in mid-screen and drops into its slot.</summary>
    private static void AnimateNewestKey(WindowManager windows)
    {
        int newest = GameMaster.keys - 1;
        if (newest < 0 || newest >= windows.keys.Count) return;
        var key = windows.keys[newest].Transform;
        var rect = key.GameObject.GetComponent<RectTransform>();
        key.StopTweens();
        key.LocalScale = Vector3.Zero;
        var centre = windows.GetComponent<RectTransform>();
        if (rect != null && centre != null) rect.Position = centre.Position;
        var chain = Tween.Chain()
            .Append(key.TweenLocalScale(6f, 1f).SetEase(Ease.ElasticOut))
            .AppendInterval(0.1f)
            .Append(key.TweenLocalScale(1f, 0.5f).SetEase(Ease.BackIn));
        if (rect != null)
        {
            chain.Join(Tween.To(key, () => rect.LocalPosition, v => rect.LocalPosition = v, Vector2.Zero, 0.5f).SetEase(Ease.BackIn));
        }
    }
}
