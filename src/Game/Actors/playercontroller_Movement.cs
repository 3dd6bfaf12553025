/*
 * Turns input into one velocity, moveDirection, which Update hands to the controller after these
 * steps. Heading must run first, since Walk builds its direction from forward and right. Update
 * then picks either Climb, which replaces the whole velocity, or Walk, which sets the horizontal
 * part and lets gravity build up in Y over frames. Animate still sees the ground state from before
 * the move, while GroundTransitions runs after it and compares the new state with prevGrounded.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

#pragma warning disable CS8981
public partial class playercontroller
{
    /// <summary>
    /// Within this distance the pull towards the ladder stops, so the body does not keep stepping
    /// back and forth across the point.
    /// </summary>
    public const float LadderArriveDistance = 0.05f;
    /// <summary>
    /// Slightly more than the default standing height of 2, measured from the object's position.
    /// </summary>
    public const float HeadroomProbe = 2.2f;
    public const float AnimatorStepSeconds = 0.1f;
    public const float LandingSoundGapSeconds = 0.8f;

    /// <summary>Toggles crouching when nothing on <see cref="mask"/> is within 2.2 units above; otherwise nothing changes.</summary>
    public void crouchcheck()
    {
        if (!this.Physics().Raycast(Transform.Position, Vector3.UnitY, HeadroomProbe, mask, QueryTriggerInteraction.Ignore))
        {
            crouching = !crouching;
        }
    }

    private void Heading()
    {
        var yaw = mycamera?.EulerAngles.Y ?? Transform.EulerAngles.Y;
        // Only yaw is taken, so looking up or down neither slows the walk nor tilts it off the
        // ground plane.
        reference!.Rotation = Rotations.Euler(0f, yaw, 0f);
        forward = reference.Forward;
        // A quarter turn of forward in the ground plane: forward (0, 0, 1) gives right (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);
    }

    private void Climb(float v)
    {
        _inventory?.HideWeapons(true);
        crouching = false;
        // Time on a ladder is no fall: after letting go, airTime counts from zero again.
        airTime = 0f;
        if (myAudioSource is not null)
        {
            if (localvelocity.Length() / speed >= 0.1f)
            {
                myAudioSource.Clip = climbloop;
                if (!myAudioSource.IsPlaying)
                {
                    myAudioSource.Loop = true;
                    myAudioSource.Play();
                }
            }
            else
            {
                myAudioSource.Stop();
            }
        }

        var toLadder = ladderposition - Transform.Position;
        addVector = toLadder.Length() > LadderArriveDistance ? Vector3.Normalize(toLadder) : Vector3.Zero;
        _bodyTurn?.SetClimbing(true, ladderforward);
        // Normalizing a zero vector would give NaN, hence the guards here and above. Only the sign
        // of v survives: negative climbs down, at the same pace.
        var climb = v != 0f && climbdirection.LengthSquared() > 0f ? Vector3.Normalize(v * climbdirection) : Vector3.Zero;
        targetDirection = climb + addVector;
        moveDirection = targetDirection * climbspeed;
    }

    private void Walk(float h, float v, float dt)
    {
        _inventory?.HideWeapons(false);
        _bodyTurn?.SetClimbing(false, ladderforward);
        var asked = (h * right) + (v * forward);
        targetDirection = asked.LengthSquared() > 0f ? Vector3.Normalize(asked) : Vector3.Zero;
        targetVelocity = targetDirection;
        var controller = _controller!;
        if (controller.IsGrounded)
        {
            // Cleared here, one frame after touchdown, so that FallDamage could still read it when
            // the landing was noticed.
            airTime = 0f;
            if (Input.GetButtonDown("Crouch"))
            {
                crouchcheck();
            }

            ApplyPosture(controller);
            if (Input.GetButton("Jump") && Time.Time > nextjump)
            {
                moveDirection.Y = jumpHeight;
                nextjump = Time.Time + jumpinterval;
                myAudioSource?.PlayOneShot(jumpclip);
                SetJump(true);
                // Jumping also stands a crouched soldier up if there is headroom. ApplyPosture has
                // already run, so the controller's height follows in the next grounded frame.
                if (crouching)
                {
                    crouchcheck();
                }
            }
            else
            {
                SetJump(false);
            }

            Footsteps();
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed ahead in every airborne frame, so the wait of jumpinterval effectively starts
            // at landing, even with the button held.
            nextjump = Time.Time + jumpinterval;
            myAudioSource?.Pause();
        }

        // Running needs actual forward motion, measured from the controller's velocity, so holding
        // the button while standing, backing up or pushing against a wall keeps the normal speed.
        if (Input.GetButton("Fire2") && canrun && canrun2 && localvelocity.Z > 0.5f)
        {
            speed = runspeed;
            running = true;
        }
        else
        {
            speed = crouching ? crouchspeed : normalspeed;
            running = false;
        }

        if (respondstoInput)
        {
            targetVelocity *= speed;
            moveDirection.X = targetVelocity.X;
            moveDirection.Z = targetVelocity.Z;
        }
        else
        {
            // Without input the horizontal motion stops, but Y is left alone so gravity still
            // acts.
            moveDirection.X = 0f;
            moveDirection.Z = 0f;
        }
    }

    private void ApplyPosture(CharacterController controller)
    {
        var height = crouching ? crouchHeight : normalHeight;
        controller.Height = height;
        // Half the height keeps the capsule's bottom at the object's origin: height 2 centres at
        // 1, height 1 at 0.5, so crouching lowers the top and not the feet.
        controller.Center = new Vector3(0f, height / 2f, 0f);
        cameranextposition = crouching ? cameralowposition : camerahighposition;
        canrun = !crouching;
        canrun2 = !crouching;
        canclimb = !crouching;
    }

    private void Footsteps()
    {
        if (myAudioSource is null)
        {
            return;
        }

        // Below a tenth of the current speed the soldier counts as standing: under 0.4 when
        // walking at 4. Walk calls this before choosing the new speed, so the gait is last
        // frame's.
        if (localvelocity.Length() / speed >= 0.1f)
        {
            var clip = myAudioSource.Clip;
            if (speed == runspeed)
            {
                if (clip == walkloop || clip == crouchloop)
                {
                    myAudioSource.Clip = runloop;
                }
            }
            else if (speed == crouchspeed)
            {
                if (clip == walkloop || clip == runloop)
                {
                    myAudioSource.Clip = crouchloop;
                }
            }
            else
            {
                // Walking replaces whatever clip is set, including the climb loop or none; the two
                // branches above swap only the other gaits' clips.
                myAudioSource.Clip = walkloop;
            }

            if (!myAudioSource.IsPlaying)
            {
                myAudioSource.Loop = true;
                myAudioSource.Play();
            }
        }
        else
        {
            myAudioSource.Pause();
        }
    }

    private void CameraHeight(float dt)
    {
        if (mycamera is null)
        {
            return;
        }

        var local = mycamera.LocalPosition;
        // Covers a share of the remaining gap each frame, so the motion slows towards the end: at
        // dt 0.02 the share is 8%, taking 1.75 to 1.682 on the way to 0.9.
        cameranewpositionY = MathUtil.Lerp(local.Y, cameranextposition, 4f * dt);
        mycamera.LocalPosition = new Vector3(local.X, cameranewpositionY, local.Z);
    }

    private void Animate()
    {
        var grounded = _controller!.IsGrounded;
        var velocity = localvelocity.Length();
        foreach (var rig in (ReadOnlySpan<Engine.Animation.Animator?>)[_weaponAnimator, _headAnimator])
        {
            rig?.SetBool("grounded", grounded);
            rig?.SetFloat("speed", velocity, dampTime, AnimatorStepSeconds);
        }
    }

    /// <summary>
    /// Called only from Walk's grounded branch, so the flag stays set in flight until a later
    /// grounded frame clears it.
    /// </summary>
    private void SetJump(bool value)
    {
        _weaponAnimator?.SetBool("jump", value);
        _headAnimator?.SetBool("jump", value);
    }

    private void GroundTransitions()
    {
        var grounded = _controller!.IsGrounded;
        // Losing the ground in any way counts, stepping off an edge as well as jumping.
        if (prevGrounded && !grounded)
        {
            myAudioSource2?.PlayOneShot(jumpclip);
        }
        else if (!prevGrounded && grounded)
        {
            FallDamage();
            if (myAudioSource is not { IsPlaying: true } && Time.Time > nextcheck)
            {
                myAudioSource2?.PlayOneShot(landclip);
            }

            // Renewed by each landing, heard or not, so quick touchdowns less than 0.8 seconds
            // apart, as on stairs, stay silent after the first.
            nextcheck = Time.Time + LandingSoundGapSeconds;
        }

        prevGrounded = grounded;
    }
}
#pragma warning restore CS8981
