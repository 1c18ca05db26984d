# What the real-window checks share. Sourced, not run: the caller sets `work` (its scratch folder) and the
# array `pids` (what its clean-up stops), and defines `fail`.

# Waits up to $1 seconds for the command after it to succeed.
wait_for() {
  local tries=$(($1 * 10)); shift
  until "$@" >/dev/null 2>&1; do
    tries=$((tries - 1))
    [ "$tries" -gt 0 ] || return 1
    sleep 0.1
  done
}

# A display of our own: Xvfb picks a free number and writes it to fd 3.
start_display() {
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.err" &
  pids+=($!)
  wait_for 10 test -s "$work/display" || fail "Xvfb did not start"
  export DISPLAY=":$(head -n1 "$work/display")"
}
