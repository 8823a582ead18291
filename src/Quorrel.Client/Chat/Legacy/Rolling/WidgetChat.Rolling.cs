/*
 * Stacks chat lines in the full chat and switches between that stack and the small box beside the
 * menu tile. UpdateMessageList takes the line at lastMessageDone, has SpawnMessage build a box for
 * the stack and, when animating, a second one for the small view. CurrentMessageBox holds the
 * small box now in charge; delayed steps compare themselves with it before they act.
 * ToggleFullChat flips IsChatUnrolled, which decides whether a new small box is shown or kept
 * hidden. InitializePositions has to find the menu tile first, since SpawnMessage gives no box
 * without it and the line is then dropped.
 */
using System.Globalization;
using KorvaneLib.UI.Chat;
using Korvane.SDK.Events;
using Quorrel.Fx;

namespace KorvaneLib;

// Laying a line out in the stack and as the small box, and rolling the chat up and down.
public partial class WidgetChat
{
    /// <summary>
    /// Sideways travel of a slide; Onward gives it its sign, negative where the row is mirrored.
    /// </summary>
    private const float SlideOut = 2000;
    /// <summary>
    /// How far below its place the small box starts when it rises, and how far it sinks when the
    /// full chat opens.
    /// </summary>
    private const float SlideUp = 200;
    private const float LineGap = 30;

    /// <returns>False when the line's box could not be built, and the line was dropped.</returns>
    private bool UpdateMessageList(bool animate)
    {
        lastUITransitionTime = Clock.RealTime;
        // Needs at least one cached line: with none the upper bound is -1, below the lower one,
        // and Math.Clamp throws.
        lastMessageDone = Math.Clamp(lastMessageDone, 0, cachedMessages.Count - 1);
        var line = cachedMessages[lastMessageDone];
        if (SpawnMessage(line, notification: false) is not { } box || fullChatHolder is null)
        {
            // With the line gone, the unchanged index already points at the line that followed it.
            cachedMessages.RemoveAt(lastMessageDone);
            return false;
        }

        // Only lines that got a box are queued; PopupRules offers a report only when this queue
        // holds something.
        queuedMessages.Enqueue(line);
        var holder = fullChatHolder.Transform;
        if (cachedMessages.Count > maxNumberCachedMessages)
        {
            KVLog.L(LogCat.Chat, "TOO MUCH CHAT ... cleaning cachedMessages:{0} maxNumberCachedMessages:{1} children:{2}",
                cachedMessages.Count, maxNumberCachedMessages, holder.ChildCount);
            cachedMessages.RemoveAt(0);
            // Dropping the first line shifts the rest down by one, so the index follows to stay on
            // the same line.
            lastMessageDone = Math.Max(0, lastMessageDone - 1);
            if (holder.Children.Where(child => child.Name.StartsWith("ChatMsg", StringComparison.Ordinal))
                    .MinBy(child => child.Name, StringComparer.Ordinal) is { } oldest)
                pool?.Return(oldest.SceneObject);
        }

        // Each line pushes the ones above it up by its own height and a gap that keeps two bubbles, and the faces beside them, apart.
        var height = (BoxBackground(box)?.Dimensions.Y ?? 0) + LineGap;
        // Runs before the new box joins the holder, so only the boxes already there are pushed up.
        foreach (var child in holder.Children)
        {
            child.LocalPosition += new Vector3(0, height, 0);
            if (chatScrollZone is not null && BoxBackground(child.GetComponent<WidgetChatMessage>()) is { } background)
            {
                // The limit only ever moves down here: a bubble 80 high whose box now stands at
                // 500 gives 80 - 500 + 30 = -390, which replaces a limit of -200 but not one of
                // -600.
                var lower = Math.Min(chatScrollZone.ScrollLimitsY.X, background.Dimensions.Y - child.LocalPosition.Y + 30);
                chatScrollZone.ScrollLimitsY = chatScrollZone.ScrollLimitsY with { X = lower };
            }
        }

        box.Transform.SetParent(holder, keepWorldPosition: false);
        box.Transform.LocalPosition = box.Transform.LocalPosition with { Y = height + 15 };
        // Three digits keep ordinal order equal to number order up to 999, ChatMsg009 before
        // ChatMsg010, which the search for the lowest name above relies on.
        box.SceneObject.Name = "ChatMsg" + holder.ChildCount.ToString("000", CultureInfo.InvariantCulture);

        var scrollY = chatScrollZone?.ScrollPosition.Y ?? 0;
        if (IsChatUnrolled && scrollY <= 0 && fullChatHolder.GetComponent<Node>() is { } holderNode)
        {
            // The stack drops by the height just added and glides back to where it was, so the
            // boxes seem to rise smoothly instead of jumping.
            holder.LocalPosition -= new Vector3(0, height, 0);
            holderNode.RunAction(NodeActionMoveTo.Create(rollTime, (holder.LocalPosition + new Vector3(0, height, 0)).XY()));
        }
        else if (scrollY > 0)
        {
            // Someone reading further up gets no glide; the scroll is shifted by the same height
            // instead.
            chatScrollZone?.ForceDisplacemet(new Vector2(0, -height));
        }

        // Without animation the line only joins the stack: no small box, no unread count and no
        // OnMessagesUpdated.
        if (!animate)
            return true;

        if (!HideMiniChat && SpawnMessage(line, notification: true) is { } mini)
        {
            mini.SceneObject.Name = "LastChatMsg";
            if (IsChatUnrolled)
            {
                // Under the full chat nobody sees the small box, so the old one goes back without
                // a slide and the new one waits inactive until ToggleFullChat rolls up.
                if (CurrentMessageBox is { } old)
                    pool?.Return(old.SceneObject);
                CurrentMessageBox = mini;
                mini.SceneObject.SetActive(false);
            }
            else
            {
                if (CurrentMessageBox is { } old)
                    old.RunAction(NodeActionSequence.Create(SlideOnward(old), NodeActionInvoke.Create(() => pool?.Return(old.SceneObject))));
                // Replacing the reference at once makes the old box's own timed step in
                // ShowMiniBox give up, so it isn't returned to the pool twice.
                CurrentMessageBox = mini;
                if (!mini.HasRunningActions)
                    ShowMiniBox(mini);
            }
        }

        if (!IsChatUnrolled && !line.HideFlagNotification)
            UnreadMessages++;
        CurrentScene?.BaseScene.UpdateNotifications();
        OnMessagesUpdated?.Invoke(this);
        return true;
    }

    /// <summary>Rolls down to the full chat, or back up to the small box.</summary>
    private void ToggleFullChat()
    {
        lastUITransitionTime = Clock.RealTime;
        if (IsChatUnrolled)
        {
            IsChatUnrolled = false;
            chatUnrollButton?.RunAction(NodeActionRotateTo.Create(rollTime, 0));
            // A box with actions still running is left to finish them; only an idle one is shown
            // anew.
            if (CurrentMessageBox is { HasRunningActions: false } mini)
                ShowMiniBox(mini);
            if (container is not null)
                openWidgetContainers.Remove(container);
            commandService?.Service.Trigger(new WidgetCloseEvent(this));
            DimBackdrop?.RunAction(NodeActionAlphaTo.Create(rollTime * 0.2f, 0));
            SlideAway(chatInputField?.GetComponent<Node>(), chatInputOutPosition, hideAlso: chatInputFieldBG);
            SlideAway(fullChatHolder?.GetComponent<Node>(), fullChatOutPosition, hideAlso: null);
        }
        else
        {
            // Moving by the negated position brings the scroll back to zero before the stack
            // slides in.
            chatScrollZone?.ForceDisplacemet(new Vector2(0, -chatScrollZone.ScrollPosition.Y));
            ResetRollButtonSortingOrder();
            IsChatUnrolled = true;
            UnreadMessages = 0;
            chatUnrollButton?.RunAction(NodeActionRotateTo.Create(rollTime, 180));
            if (CurrentMessageBox is { HasRunningActions: false } mini)
            {
                // The box is only hidden, not returned to the pool, and stays CurrentMessageBox so
                // that rolling up can show it again.
                mini.Transform.LocalPosition = mini.Transform.LocalPosition with { Y = currentMessageBoxOutPosition };
                mini.RunAction(NodeActionSequence.Create(
                    NodeActionMoveTo.Create(rollTime, (mini.Transform.LocalPosition - new Vector3(0, SlideUp, 0)).XY()),
                    NodeActionInvoke.Create(() => mini.SceneObject.SetActive(false))));
            }

            if (container is not null && !openWidgetContainers.Contains(container))
                openWidgetContainers.Add(container);
            commandService?.Service.Trigger(new WidgetOpenEvent(this));
            DimBackdrop?.RunAction(NodeActionAlphaTo.Create(rollTime * 0.5f, DimColor.A));
            SlideIn(chatInputField?.GetComponent<Node>(), chatInputOutPosition);
            chatInputFieldBG?.SetActive(true);
            SlideIn(fullChatHolder?.GetComponent<Node>(), fullChatOutPosition);
        }

        if (HideMiniChat)
            chatUnrollButton?.SceneObject.SetActive(IsChatUnrolled);
        // IsChatUnrolled has been flipped by now, so the layer and the listeners below all see the
        // new state.
        SceneObject.SetSortingLayerRecursively(IsChatUnrolled ? UNROLLED_SORTING_LAYER : ROLLED_SORTING_LAYER);
        CurrentScene?.BaseScene.UpdateNotifications();
        OnMessagesUpdated?.Invoke(this);
        if (IsChatUnrolled)
            CurrentScene?.BaseScene.HideMiniGame();
        else
            CurrentScene?.BaseScene.ShowMiniGame();
        OnChatToggled?.Invoke(IsChatUnrolled);
    }

    // The small box comes up from below, stays the server's time, and slides away unless a newer one took its place.
    private void ShowMiniBox(WidgetChatMessage mini)
    {
        mini.SceneObject.SetActive(true);
        mini.Transform.LocalPosition = mini.Transform.LocalPosition with { Y = currentMessageBoxOutPosition - SlideUp };
        mini.RunAction(NodeActionSequence.Create(
            NodeActionMoveTo.Create(rollTime, new Vector2(mini.Transform.LocalPosition.X, currentMessageBoxOutPosition)),
            NodeActionDelay.Create(DefaultGameServerSettings.Configuration.Chat.LastLifetime),
            NodeActionInvoke.Create(() =>
            {
                // A newer line has taken over and already sent this box away.
                if (CurrentMessageBox != mini)
                    return;

                // Cleared before the slide, so that a line arriving meanwhile doesn't slide and
                // return this box a second time.
                CurrentMessageBox = null;
                mini.RunAction(NodeActionSequence.Create(SlideOnward(mini), NodeActionInvoke.Create(() => pool?.Return(mini.SceneObject))));
            })));
    }

    // Boxes, the field and the stack leave towards the roll button's end of the row and come back from the other: to the right, and to
    // the left where the row is mirrored.
    private static Vector3 Onward => new(Mirrored ? -SlideOut : SlideOut, 0, 0);

    /// <summary>
    /// The target is fixed when this is called, from the node's position then, so callers set the
    /// starting place first.
    /// </summary>
    private NodeAction SlideOnward(Node node) => NodeActionMoveTo.Create(rollTime, (node.Transform.LocalPosition + Onward).XY());

    private void SlideAway(Node? node, float restingX, SceneObject? hideAlso)
    {
        if (node is null)
            return;

        // Starts from the resting place even if an earlier slide was cut short.
        node.Transform.LocalPosition = node.Transform.LocalPosition with { X = restingX };
        node.RunAction(NodeActionSequence.Create(SlideOnward(node), NodeActionInvoke.Create(() =>
        {
            node.SceneObject.SetActive(false);
            hideAlso?.SetActive(false);
            // Undoes the slide once hidden: resting at 100, the node goes to 2100 and is put back
            // at 100.
            node.Transform.LocalPosition -= Onward;
        })));
    }

    private void SlideIn(Node? node, float restingX)
    {
        if (node is null)
            return;

        node.SceneObject.SetActive(true);
        // One full slide before the resting place, so SlideOnward ends exactly on it: for 100 it
        // starts at -1900, or at 2100 when mirrored.
        node.Transform.LocalPosition = node.Transform.LocalPosition with { X = restingX - Onward.X };
        node.RunAction(SlideOnward(node));
    }

    /// <summary>
    /// Null for a missing box, which lets the stacking loop pass over children of the holder that
    /// aren't messages.
    /// </summary>
    private static ToolkitSlicedSprite? BoxBackground(WidgetChatMessage? box) =>
        box is null ? null : GetChildWidget<ToolkitSlicedSprite>("ChatMessageBackground", box);
}
