using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// Steers the avatar with the floating joystick (or the keyboard and gamepad stick), turns it to
/// face where it goes, drives the walk animation and shows the "+N" counter over its head while
/// the vacuum is swallowing.
/// </summary>
public class PlayerMovement : Behaviour
{
    public Transform body = null!;
    public Vector3 lastPos;
    public Vector3 lastBodyPos;
    private Vector3 posToGo;
    private Vector3 tmpPosToGo;
    public float speed = 1f;
    public float tmpSpeed = 1f;
    public float rotSpeed = 10f;
    public float maxSpeed = 20f;
    private float xPos;
    private float zPos;
    private float speedPercent;
    public Animator? anim;
    public Transform vacPosition = null!;
    public Transform vacSuction = null!;
    public GameObject counterBody = null!;
    public WorldText counterTxt = null!;
    private int counterTmp;
    private float counterTimer;
    private bool canWalk;

    public void AddCounter(int _count) { }
}
