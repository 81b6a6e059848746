-- Stops each wrk thread after a fixed number of requests, so a run is bounded in count as well as in time.
-- Counting in request() keeps answer bodies out of Lua, which would cost more than the server's work.
-- WRK_FORM, when set, makes every request a POST of that url-encoded form.
local max_per_thread = tonumber(os.getenv("WRK_MAX_REQUESTS_PER_THREAD") or "100000")
local sent = 0

local form = os.getenv("WRK_FORM")
if form and form ~= "" then
  wrk.method = "POST"
  wrk.body = form
  wrk.headers["Content-Type"] = "application/x-www-form-urlencoded"
end

function request()
  sent = sent + 1
  if sent > max_per_thread then
    wrk.thread:stop()
  end
  return wrk.format()
end
