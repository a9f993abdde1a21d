/*
 * Checks parameters and triggers on a bare Animator, with no world or object around it. Values are
 * kept by type and exact name, and reading one that was not set gives zero or false.
 */
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Tests.Rendering;

public class AnimatorTests
{
    [Fact]
    public void Parameters_read_back_what_was_set_and_zero_when_never_set()
    {
        var animator = new Animator();

        animator.SetFloat("Speed_f", 0.5f);
        animator.SetInteger("Animation_int", 3);
        animator.SetBool("Sitting", true);

        Assert.Equal(0.5f, animator.GetFloat("Speed_f"));
        Assert.Equal(3, animator.GetInteger("Animation_int"));
        Assert.True(animator.GetBool("Sitting"));
        // Differs from the name set above in case alone, and so counts as unset. The next two
        // reads use the right name but another type, with the same result.
        Assert.Equal(0f, animator.GetFloat("speed_f"));
        Assert.Equal(0, animator.GetInteger("Speed_f"));
        Assert.False(animator.GetBool("Animation_int"));
    }

    [Fact]
    public void A_trigger_is_consumed_once_and_a_reset_one_is_gone()
    {
        var animator = new Animator();

        animator.SetTrigger("Cheer");
        // Triggers do not add up: set twice, this one is still consumed once.
        animator.SetTrigger("Cheer");
        Assert.True(animator.ConsumeTrigger("Cheer"));
        Assert.False(animator.ConsumeTrigger("Cheer"));

        animator.SetTrigger("Wave");
        animator.ResetTrigger("Wave");
        Assert.False(animator.ConsumeTrigger("Wave"));
    }
}
